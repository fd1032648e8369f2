using RingBrawl.TestSupport;
namespace RingBrawl.Tools.Tests.Window;

/// <summary>
/// One screenshot of the interface test scene at the default portrait size, taken the first time a test
/// asks for it, so that a table of checks runs the host once.
/// </summary>
public sealed class InterfaceScreenshot : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ringbrawl-interface-" + Guid.NewGuid().ToString("N"));
    private readonly Lazy<PngImage> _image;

    public InterfaceScreenshot() => _image = new Lazy<PngImage>(Take);

    internal PngImage Image => _image.Value;

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    private PngImage Take()
    {
        var path = Path.Combine(_folder, "interface.png");
        var (exitCode, errors) = HostProcess.Tools.Run(
            "--test-scene", "interface", "--seed", "3", "--screenshot", path, "--frames", "20", "--width", $"{Width}", "--height", $"{Height}");
        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");
        return PngImage.Load(path);
    }
}
