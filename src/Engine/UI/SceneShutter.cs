namespace Zerlith.Engine;

/// <summary>
/// Marks a layer of the interface that shuts the scene out, as a dialog over a dim does: a press that begins on
/// it or on anything beneath it in the tree belongs to the interface, and the scene never sees the finger down.
/// </summary>
public sealed class SceneShutter : Component;
