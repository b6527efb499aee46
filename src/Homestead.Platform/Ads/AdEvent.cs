namespace Homestead.Platform.Ads;

internal enum AdEventKind { Initialized, Loaded, FailedToLoad, Opening, Closed, LeavingApplication, Rewarded }

/// <summary>An ad event waiting for the end of the frame; no closure, so queuing one allocates nothing.</summary>
internal readonly record struct AdEvent(AdUnit? Source, AdEventKind Kind, string? Message = null, Action? Callback = null);
