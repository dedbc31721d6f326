using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.Scripting.Objects;

/// <summary>Settings kept on some of the art's objects from the level editor; the game reads none of them.</summary>
public sealed class SpriteLayerSetter : Component
{
    public List<SpriteRenderer> sprites = new();
    public Color color = Color.White;
    public int layerNum;
}
