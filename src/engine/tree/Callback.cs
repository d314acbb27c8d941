namespace Velmoria.Engine;

/// <summary>The moments at which the engine calls a component.</summary>
internal enum Callback
{
    Created,
    Shown,
    Started,
    PhysicsStep,
    Frame,
    AfterFrames,
    Hidden,
    Destroyed,
    FocusLost,
    FocusRegained,
    Quit,
}
