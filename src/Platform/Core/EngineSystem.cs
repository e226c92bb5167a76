using Solitaire.Platform.Backend;

namespace Solitaire.Platform.Core;

/// <summary>
/// A part of the engine that joins the frame loop (the UI toolkit's input and drawing, tweens, trigger
/// contacts). Systems run in the order they were added.
/// </summary>
public abstract class EngineSystem
{
    /// <summary>After the input of the frame is read, before the components' frame calls.</summary>
    public virtual void ProcessInput(InputSnapshot input) { }

    /// <summary>After the routines of the frame ran (tweens, trigger contacts).</summary>
    public virtual void AfterRoutines() { }

    /// <summary>Whether the system changes the picture on its own on the next frame (a running tween), so the engine may not rest.</summary>
    public virtual bool IsAnimating => false;

    /// <summary>Draws this system's part of the frame.</summary>
    public virtual void Draw(IRenderer renderer) { }
}
