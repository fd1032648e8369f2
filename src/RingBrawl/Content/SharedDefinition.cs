using RingBrawl.Platform.Animation;

namespace RingBrawl.Content;

/// <summary>
/// A widget's animator definition depends on nothing a level changes, so one sealed definition serves every
/// load rather than a new one, with its states, clips and lookup tables, being built for each. Sealed before
/// any scene can see it, it never changes; each controller keeps its own playback.
/// </summary>
public static class SharedDefinition
{
    public static Lazy<AnimatorDefinition> Of(Func<AnimatorDefinition> create)
    {
        ArgumentNullException.ThrowIfNull(create);
        return new Lazy<AnimatorDefinition>(() =>
        {
            var definition = create();
            definition.Seal();
            return definition;
        });
    }
}
