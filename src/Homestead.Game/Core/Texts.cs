using Homestead.Platform;

namespace Homestead.Game.Core;

/// <summary>The display language: Vietnamese on a Vietnamese device, English otherwise, chosen each time.</summary>
public static class Texts
{
    public static bool Vietnamese(Engine engine) => engine.Services.Language.IsVietnamese;

    public static string Pick(Engine engine, string vi, string en) => Vietnamese(engine) ? vi : en;
}
