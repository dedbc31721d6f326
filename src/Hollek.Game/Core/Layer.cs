using Hollek.Engine.Mathematics;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core;

/// <summary>A layer of scenery and the colour it is tinted with.</summary>
public sealed class Layer
{
    public GameObject? layer;
    public Color color = Color.White;
}
