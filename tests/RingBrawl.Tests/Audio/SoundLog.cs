using RingBrawl.Audio;
using RingBrawl.Platform;
using RingBrawl.Platform.Audio;

namespace RingBrawl.Tests.Audio;

/// <summary>Reads what a frame, or the raises since the last frame, asked to be heard.</summary>
internal static class SoundLog
{
    public static List<SoundRequest> Requests(Engine engine)
    {
        var requests = new List<SoundRequest>();
        for (var i = 0; i < engine.Audio.Count; i++)
        {
            requests.Add(engine.Audio[i]);
        }

        return requests;
    }

    public static List<GameSound> Sounds(Engine engine) => [.. Requests(engine).Select(static request => (GameSound)request.Sound)];
}
