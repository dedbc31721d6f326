/*
 * Checks shadow casters, the components that set them up, and the camera's sort mode. Built
 * returns an inactive object, and the test activates it once its fields are set, because the
 * behaviour under test happens on waking or soon after. Casters are looked up in the runtime's
 * RenderRegistry, and missing references are read from the host's log.
 */
using System.Numerics;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using Hollek.Game.Effects;
using Hollek.Game.Tests.Support;
using EngineCamera = Hollek.Engine.Rendering.Camera;

namespace Hollek.Game.Tests.Effects;

public sealed class SoftShadowsTests : GameTest
{
    /// <summary>
    /// Leaves the object inactive; nothing on it wakes until the caller calls SetActive(true).
    /// </summary>
    private GameObject Built(string name, params Type[] components)
    {
        var go = Make(name);
        go.SetActive(false);
        foreach (var type in components) go.AddComponent(type);
        return go;
    }

    [Fact]
    public void A_prop_gets_its_shadow_extents_once_before_its_first_frame_and_keeps_what_is_set_later()
    {
        var prop = Built("Stone", typeof(SoftShadowRenderer), typeof(ExtendShadows));
        var caster = prop.GetComponent<SoftShadowRenderer>()!;
        prop.SetActive(true);
        Host.RunFrames(1);
        Assert.Equal(new Vector2(-1f, -1.5f), caster.extentsMin);
        Assert.Equal(new Vector2(1f, 1f), caster.extentsMax);
        // Extents set after the first frame must still stand 30 frames later, so ExtendShadows may
        // not write its own values again.
        caster.SetExtents(new Vector2(-0.2f, 0f), new Vector2(0.2f, 0.4f));
        Host.RunFrames(30);
        Assert.Equal(new Vector2(-0.2f, 0f), caster.extentsMin);
        Assert.Equal(new Vector2(0.2f, 0.4f), caster.extentsMax);
    }

    [Fact]
    public void A_casters_rectangle_turns_and_scales_with_its_prop_and_it_is_listed_only_while_enabled()
    {
        var prop = Built("Stone", typeof(SoftShadowRenderer));
        prop.Transform.Position = new Vector3(4f, 1f, 0f);
        prop.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        prop.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        var caster = prop.GetComponent<SoftShadowRenderer>()!;
        caster.SetExtents(new Vector2(-1f, -1.5f), new Vector2(1f, 1f));
        var registry = Runtime.GetSystem<RenderRegistry>();
        // A caster on an inactive object is not listed; activating the object lists it at once,
        // without a frame being run.
        Assert.Empty(registry.ShadowCasters);
        prop.SetActive(true);
        Assert.Same(caster, Assert.Single(registry.ShadowCasters));
        Span<Vector2> corners = stackalloc Vector2[4];
        // Corner 0 is the local minimum (−1, −1.5): scaled it is (−2, −1.5), turned (1.5, −2), and
        // moved by (4, 1) it lands at (5.5, −1). Corner 2, the maximum (1, 1), goes through (2, 1)
        // and (−1, 2) to (3, 3).
        caster.WorldCorners(corners);
        // A quarter turn: local x (scaled by 2) points up, local y points left.
        Assert.Equal(new Vector2(4f + 1.5f, 1f - 2f), corners[0], Close);
        Assert.Equal(new Vector2(4f - 1f, 1f + 2f), corners[2], Close);
        caster.Enabled = false;
        Assert.Empty(registry.ShadowCasters);
    }

    /// <summary>
    /// Pairs a component added without the reference it needs with the field name that its error
    /// must contain.
    /// </summary>
    public static TheoryData<Type[], string> MissingReferences => new()
    {
        { new[] { typeof(ExtendShadows) }, "field ExtendShadows.renderer:" },
        { new[] { typeof(FlickerLight) }, "field FlickerLight.shadowLight:" },
        { new[] { typeof(Perspective2DSortMode) }, "field Perspective2DSortMode.camera:" },
    };

    [Theory]
    [MemberData(nameof(MissingReferences))]
    public void A_missing_light_caster_or_camera_is_reported_once_naming_file_object_and_field_and_play_goes_on(Type[] components, string field)
    {
        Built("Prop", components).SetActive(true);
        Host.RunSeconds(1f);
        // One error after a full second means the fault is not logged again per frame, and the
        // frame count shows that the game kept running.
        var error = Assert.Single(Host.Log.Lines(LogLevel.Error));
        Assert.Contains("scenes/", error);
        Assert.Contains($"object /Prop: {field}", error);
        Assert.True(Runtime.Clock.FrameCount > 30);
    }

    [Fact]
    public void The_sort_mode_component_makes_its_camera_sort_by_depth_as_soon_as_it_is_created()
    {
        var go = Built("Main Camera", typeof(EngineCamera), typeof(Perspective2DSortMode));
        var camera = go.GetComponent<EngineCamera>()!;
        // Starts from the other mode, so the change is visible. No frame is run, so it has to
        // happen during activation itself.
        camera.transparencySortMode = TransparencySortMode.Perspective;
        go.SetActive(true);
        Assert.Equal(TransparencySortMode.Orthographic, camera.transparencySortMode);
    }

    /// <summary>
    /// Treats points less than 0.0001 apart as equal, which absorbs rounding from the rotation. The
    /// hash is constant because two nearly equal vectors could otherwise hash differently.
    /// </summary>
    private static readonly IEqualityComparer<Vector2> Close =
        EqualityComparer<Vector2>.Create((a, b) => Vector2.Distance(a, b) < 1e-4f, v => 0);
}
