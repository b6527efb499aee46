using Homestead.Game.Content;
using Homestead.Game.Scenes;
using Homestead.Platform;

namespace Homestead.Game;

/// <summary>The game's entry point for a host: loads the content and starts the loading scene.</summary>
public static class HomesteadGame
{
    public const int LoadingScene = SceneNumbers.Loading;
    public const int FarmScene = SceneNumbers.Farm;

    /// <summary>Makes the engine with the game's scenes and loads scene 0. Throws <see cref="ContentException"/>
    /// for a bad content file.</summary>
    public static Engine Create(EngineServices services, string contentDirectory)
    {
        var content = GameContent.Load(contentDirectory);
        content.CheckSprites(services.Assets);
        services.Set(content);
        var engine = new Engine(services, index => index switch
        {
            LoadingScene => scene => LoadingSceneBuilder.Build(scene),
            FarmScene => scene => FarmSceneBuilder.Build(scene, content),
            _ => null,
        });
        engine.LoadScene(LoadingScene);
        return engine;
    }
}
