/*
 * Loads a movie in two steps: Prepare parses and checks the JSON description and prefetches its
 * frames, then Create turns the frame and sound names into loaded assets and builds the record
 * from them.
 */
using Newtonsoft.Json;

namespace Frytide.Engine.Audio;

/// <summary>A short film: pictures shown one after another, with an optional sound. It is read from a <c>.movie</c> file.</summary>
public sealed record Movie(float FramesPerSecond, IReadOnlyList<Sprite> Frames, SoundClip? Sound)
{
    internal sealed class Loader : AssetLoader<Movie>
    {
        public override bool Accepts(AssetEntry entry) => entry.Extension == ".movie";

        public override object Prepare(AssetLoad load)
        {
            // The pattern also turns down a null result, a missing or empty frame list, and an
            // absent "fps", which is read as 0.
            if (JsonConvert.DeserializeObject<Description>(load.Entry.ReadText()) is not { Fps: > 0, Frames.Count: > 0 } description)
            {
                throw load.Error(null, "a movie needs \"fps\" and a list of \"frames\"");
            }

            description.Frames.ForEach(load.Prefetch<Sprite>);
            return description;
        }

        public override Movie Create(AssetLoad load, object? prepared)
        {
            var description = (Description)prepared!;
            SoundClip? sound = description.Sound == null ? null : load.Require<SoundClip>(description.Sound);
            return new Movie(description.Fps, description.Frames.ConvertAll(load.Require<Sprite>), sound);
        }
    }

    private sealed record Description(float Fps, List<string> Frames, string? Sound);
}
