using Homestead.Platform.Assets;
using Homestead.Platform.Audio;
using Homestead.Platform.Clock;
using Homestead.Platform.Store;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Homestead.Platform;

/// <summary>The replaceable services the engine and the game reach the outside world through.</summary>
public sealed class EngineServices
{
    readonly Dictionary<Type, object> extras = new();

    public required Prefs Prefs { get; init; }
    public required IClock Clock { get; init; }
    public required DeviceLanguage Language { get; init; }
    public required AssetLibrary Assets { get; init; }
    public IAudioBackend? AudioBackend { get; set; }
    public ILoggerFactory LoggerFactory { get; init; } = NullLoggerFactory.Instance;
    /// <summary>The game's source of chance; tests give it a seed.</summary>
    public Random Random { get; init; } = new();

    public IAudioBackend Audio => AudioBackend ??= new RecordingAudioBackend(static () => 0);

    /// <summary>Further services (ads, the host application) by their type.</summary>
    public void Set<T>(T service) where T : class => extras[typeof(T)] = service;

    public T? Get<T>() where T : class => extras.TryGetValue(typeof(T), out var s) ? (T)s : null;
}
