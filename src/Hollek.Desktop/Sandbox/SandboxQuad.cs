using System.Numerics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;

namespace Hollek.Desktop.Sandbox;

/// <summary>Gives the renderer beside it a quad of <see cref="size"/> world units centred on the object (a screen for a render target).</summary>
public sealed class SandboxQuad : Component
{
    public Vector2 size = new(2f, 2f);

    protected override void OnStart()
    {
        if (GetComponent<MeshRenderer>() is { } renderer) renderer.mesh = Mesh.Quad(-size * 0.5f, size * 0.5f);
        else Log.Warning($"{this}: no MeshRenderer to show the quad.");
    }
}
