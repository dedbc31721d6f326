using System.Numerics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using EngineCamera = Hollek.Engine.Rendering.Camera;

namespace Hollek.Game.Effects;

/// <summary>
/// The water's surface: a quad (its object's scale is its size) whose material shows what the
/// <see cref="reflectionCamera"/> films, as "_Background". It fits that camera to itself, the
/// camera's view as tall as the quad (times <see cref="yCoeff"/>) and as wide (times
/// <see cref="xCoeff"/>), and puts it above its own middle.
/// </summary>
[RequiresComponent(typeof(MeshRenderer))]
public sealed class ReflectionQuad : Component
{
    public const string BackgroundParameter = "_Background";

    private static int count;

    public EngineCamera? reflectionCamera;
    public float scaleX = 20f;
    public float xCoeff = 1f;
    public float yCoeff = 1f;

    [NotCopied] private Material? material;
    [NotCopied] private RenderTarget? renderTexture;

    protected override void OnStart()
    {
        InstantiateMaterial();
        if (reflectionCamera is null) return;
        var scale = Transform.LossyScale;
        reflectionCamera.orthographicSize = yCoeff * scale.Y * 0.5f;
        reflectionCamera.aspect = scale.X * xCoeff / (yCoeff * scale.Y);
        var at = reflectionCamera.Transform.Position;
        reflectionCamera.Transform.Position = new Vector3(Transform.Position.X, at.Y, at.Z);
    }

    public void SetRenderTexture(RenderTarget texture)
    {
        renderTexture = texture;
        InstantiateMaterial();
        material?.SetTexture(BackgroundParameter, texture);
    }

    public void InstantiateMaterial()
    {
        if (material is not null) return;
        var renderer = GetComponent<MeshRenderer>();
        if (renderer is null)
        {
            Log.Error($"{this}: needs a MeshRenderer to show the reflection on.");
            return;
        }
        renderer.mesh ??= Mesh.Quad(new Vector2(-0.5f, -0.5f), new Vector2(0.5f, 0.5f), "Reflection");
        material = (renderer.DrawnMaterial ?? new Material("reflection")).Copy("Material " + count++);
        renderer.Material = material;
        if (renderTexture is not null) material.SetTexture(BackgroundParameter, renderTexture);
    }
}
