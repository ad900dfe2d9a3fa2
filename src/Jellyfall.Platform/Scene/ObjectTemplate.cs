namespace Jellyfall.Platform.Scene;

/// <summary>A template: a factory that builds a fresh, detached object tree each time it is called.</summary>
public delegate SceneObject ObjectTemplate();
