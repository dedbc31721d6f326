using Hollek.Engine.Mathematics;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.Editor;

/// <summary>A level-editor marker; it does nothing in play and is kept so that level data may carry it.</summary>
public sealed class Helper : Component
{
    public HelperType type = HelperType.WireCube;
    public bool showCross;
    public float crossScale = 1;
    public bool showX;
    public float xScale = 1;
    public int polygonSides = 3;
    public bool freezeSize;
    public Color color = new(0, 1, 0, 1);
}
