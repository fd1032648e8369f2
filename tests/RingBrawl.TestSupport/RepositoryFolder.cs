namespace RingBrawl.TestSupport;

/// <summary>The checkout the tests were built from, for tests of the files it holds (the shipped icons, the release's lists).</summary>
public static class RepositoryFolder
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "RingBrawl.sln")))
            {
                return folder.FullName;
            }
        }

        throw new DirectoryNotFoundException("No RingBrawl.sln above the test's folder.");
    }
}
