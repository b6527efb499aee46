namespace Homestead.Platform;

/// <summary>The primary pointer went down on this object's collider.</summary>
public interface IPointerPressHandler { void OnPointerPress(); }

/// <summary>The pointer that went down on this object was released (anywhere).</summary>
public interface IPointerReleaseHandler { void OnPointerRelease(); }

/// <summary>Pressed and released on this object's collider: a tap.</summary>
public interface IPointerTapHandler { void OnPointerTap(); }

/// <summary>A trigger contact began between a collider of this object and another one.</summary>
public interface ITriggerHandler { void OnTriggerEnter(Physics.Collider other); }

/// <summary>A trigger contact ended.</summary>
public interface ITriggerExitHandler { void OnTriggerExit(Physics.Collider other); }
