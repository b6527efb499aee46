/*
 * Parses the arguments, settles the output and font folders, then runs the sprite half, the audio
 * half or both. Run returns 0 on success or help, and 2 for a bad argument or when no output
 * folder can be determined; exceptions from the writing steps pass through to the caller. Each
 * half builds its catalog before it clears old files from its own subfolder, then writes the new
 * ones and prints a line per atlas page or sound.
 */
using Homestead.AssetGen.Atlas;
using Homestead.AssetGen.Audio;
using Homestead.AssetGen.Common;
using Homestead.AssetGen.Sounds;
using Homestead.AssetGen.Sprites;

namespace Homestead.AssetGen;

/// <summary>Command line: where to write, and which half (sprites, audio or both) to make.</summary>
public static class Generator
{
    private const string Usage = """
        Homestead asset generator: paints the sprite atlases and synthesises the sounds.

        usage: dotnet run --project tools/Homestead.AssetGen -- [--out DIR] [--only sprites|audio]

          --out DIR      output folder (default: assets/ in the repository root)
          --only WHAT    make only the sprites or only the audio
          --help         show this text
        """;

    public static int Run(string[] args)
    {
        string? outDir = null;
        string? only = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // As the last argument, --out fails this guard and reaches the default case;
                // otherwise ++i consumes the value so the loop does not read it as an option.
                case "--out" when i + 1 < args.Length:
                    outDir = args[++i];
                    break;
                case "--only" when i + 1 < args.Length && args[i + 1] is "sprites" or "audio":
                    only = args[++i];
                    break;
                case "--help" or "-h":
                    Console.WriteLine(Usage);
                    return 0;
                default:
                    Console.Error.WriteLine($"unknown or incomplete argument '{args[i]}'\n\n{Usage}");
                    return 2;
            }
        }

        var root = RepoPaths.FindRoot();
        // The root is required only to choose the default folder, so --out also works outside the
        // repository.
        if (outDir is null && root is null)
        {
            Console.Error.WriteLine("cannot find Homestead.slnx above this folder; pass --out DIR");
            return 2;
        }
        var output = Path.GetFullPath(outDir ?? Path.Combine(root!, "assets"));
        // With a root, fonts come from the repository even when --out points elsewhere; if that
        // folder is missing, the output's own fonts folder is used.
        var fonts = Path.Combine(root ?? output, "assets", "fonts");
        if (!Directory.Exists(fonts))
        {
            fonts = Path.Combine(output, "fonts");
        }

        if (only is null or "sprites")
        {
            WriteSprites(Path.Combine(output, "sprites"), fonts);
        }
        if (only is null or "audio")
        {
            WriteAudio(Path.Combine(output, "audio"));
        }
        return 0;
    }

    private static void WriteSprites(string folder, string fonts)
    {
        var sheets = SpriteCatalog.Build(fonts);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // Names must be unique across all sheets, not just within one, and differ by
        // case-sensitive comparison. Checking before Clean means a duplicate throws while the
        // previous output is still in place.
        foreach (var sprite in sheets.SelectMany(s => s.Sprites))
        {
            if (!seen.Add(sprite.Name))
            {
                throw new InvalidOperationException($"sprite name '{sprite.Name}' is used twice");
            }
        }

        Clean(folder, "*.png", "*.json");
        foreach (var page in sheets.SelectMany(AtlasPacker.Pack))
        {
            AtlasWriter.Write(page, folder);
            Console.WriteLine(FormattableString.Invariant($"sprites/{page.Name}.png  {page.Width}x{page.Height}  {page.Placements.Count} sprites"));
        }
    }

    private static void WriteAudio(string folder)
    {
        var bank = SoundCatalog.Build();
        Clean(folder, "*.wav");
        foreach (var sound in bank.Sounds)
        {
            var clip = bank.Render(sound);
            WavWriter.Write(Path.Combine(folder, sound.Name + ".wav"), clip);
            // Measured on the levelled samples; Decibels floors its input at 1e-9, so a silent
            // clip prints -180.0 rather than minus infinity.
            var peak = Loudness.Decibels(Loudness.Peak(clip.Samples));
            Console.WriteLine(FormattableString.Invariant(
                $"audio/{sound.Name}.wav  {clip.Seconds:0.00} s  {clip.Rate} Hz  peak {peak:0.0} dBFS"));
        }
    }

    // The generator owns these folders: stale files from a renamed sprite or sound must not linger.
    private static void Clean(string folder, params string[] patterns)
    {
        // Must come first, because GetFiles throws on a missing folder; it searches only the top
        // level, so subfolders are left alone.
        Directory.CreateDirectory(folder);
        foreach (var pattern in patterns)
        {
            foreach (var file in Directory.GetFiles(folder, pattern))
            {
                File.Delete(file);
            }
        }
    }
}
