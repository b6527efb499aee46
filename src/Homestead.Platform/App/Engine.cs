using Homestead.Platform.Input;
using Homestead.Platform.Physics;
using Homestead.Platform.Rendering;
using Homestead.Platform.Routines;
using Homestead.Platform.Ui;
using Microsoft.Extensions.Logging;

namespace Homestead.Platform;

/// <summary>Builds a scene's objects; the engine then runs their hooks.</summary>
public delegate void SceneBuilder(Scene scene);

/// <summary>
/// The frame loop of one thread. Each frame: pending start hooks, trigger contacts, UI pointer events,
/// world pointer events, frame hooks, routines, late frame hooks, removals, then a scene load if one
/// was asked for.
/// </summary>
public sealed class Engine
{
    readonly Func<int, SceneBuilder?> scenes;
    readonly HashSet<SceneObject> kept = new();
    int? pendingLoad;
    bool inFrame;

    public Engine(EngineServices services, Func<int, SceneBuilder?> scenes)
    {
        Services = services;
        this.scenes = scenes;
        Log = services.LoggerFactory.CreateLogger("Homestead");
        Routines = new RoutineRunner(this);
        Physics = new PhysicsWorld(this);
        Pointer = new WorldPointer(this);
        Ui = new UiSystem(this);
    }

    public EngineServices Services { get; }
    public ILogger Log { get; }
    public GameTime Time { get; } = new();
    public InputState Input { get; } = new();
    public Screen Screen { get; } = new();
    public RoutineRunner Routines { get; }
    public PhysicsWorld Physics { get; }
    public WorldPointer Pointer { get; }
    public UiSystem Ui { get; }
    public Scene? CurrentScene { get; private set; }
    public bool QuitRequested { get; private set; }

    /// <summary>Raised once when the game is about to close in order (before the last save).</summary>
    public event Action? Quitting;

    /// <summary>Raised after a new scene went live.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised at the end of each frame, before a scene load; services that run on the frame loop
    /// (the ads) are pumped here.</summary>
    public event Action? FrameEnded;

    /// <summary>Loads the scene by number: now if nothing runs yet, else at the end of this frame.</summary>
    public void LoadScene(int index)
    {
        if (scenes(index) == null) throw new ArgumentOutOfRangeException(nameof(index), $"there is no scene {index}");
        if (CurrentScene == null || !inFrame) DoLoad(index);
        else pendingLoad = index;
    }

    public void Quit() => QuitRequested = true;

    /// <summary>Keeps a root object (and its routines) alive across scene loads.</summary>
    public void KeepAcrossLoads(SceneObject root)
    {
        if (root.Parent != null) root.SetParent(null, keepWorldPosition: true);
        kept.Add(root);
    }

    void DoLoad(int index)
    {
        var old = CurrentScene;
        old?.Unload(kept);
        Ui.Reset();
        Pointer.Reset();
        Physics.Reset();
        var scene = new Scene(this, index);
        CurrentScene = scene;
        Routines.OnSceneTimeReset(Time.SceneTime);
        Time.ResetScene();
        if (old != null)
            foreach (var k in kept.ToArray())
            {
                if (k.IsRemoved) { kept.Remove(k); continue; }
                old.Transfer(k, scene);
            }
        scenes(index)!(scene);
        scene.GoLive();
        Log.LogInformation("scene {Index} loaded with {Count} root objects", index, scene.Roots.Count);
        SceneLoaded?.Invoke(scene);
    }

    /// <summary>Runs one frame. The host feeds <see cref="Input"/> and <see cref="Screen"/> first.</summary>
    public void Tick(float deltaSeconds)
    {
        var scene = CurrentScene ?? throw new InvalidOperationException("no scene is loaded");
        inFrame = true;
        try
        {
            Time.Advance(deltaSeconds);
            scene.RunStarts();
            Physics.Step();
            Ui.Layout(scene, null);
            var p = Input.Pointer;
            Ui.Dispatch(p);
            Pointer.Dispatch(p);
            scene.RunStarts();
            scene.RunFrame();
            Routines.Resume();
            scene.RunLateFrame();
            scene.ProcessRemovals();
            FrameEnded?.Invoke();
        }
        finally
        {
            inFrame = false;
        }
        if (pendingLoad is { } next)
        {
            pendingLoad = null;
            DoLoad(next);
        }
    }

    /// <summary>Fills the draw list for the current frame.</summary>
    public void Draw(DrawList list)
    {
        if (inFrame) throw new InvalidOperationException("drawing during a frame update");
        if (CurrentScene == null) { list.Clear(); return; }
        SceneRenderer.Collect(CurrentScene, list);
    }

    /// <summary>An orderly close: tells the game, then unloads the scene with its removal hooks.</summary>
    public void Shutdown()
    {
        Quitting?.Invoke();
        Quitting = null;
        CurrentScene?.Unload(new HashSet<SceneObject>());
        foreach (var k in kept) k.IsRemoved = true;
        kept.Clear();
        Routines.StopAll();
    }
}
