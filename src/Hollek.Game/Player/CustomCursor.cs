using System.Numerics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Player;

/// <summary>Gives the desktop a cursor picture of the game's own when the scene starts.</summary>
public sealed class CustomCursor : Component
{
    public Sprite? tex;

    /// <summary>The point of the picture that sits on the mouse position, in pixels from its top-left corner.</summary>
    public Vector2 hotspot;

    protected override void OnStart()
    {
        var display = Runtime.GetSystem<Display>();
        display.CursorImage = tex;
        display.CursorHotspot = hotspot;
    }
}
