/*
 * Covers materials from three sides: loading them from YAML, sharing them between sprite
 * renderers, and lending them to effects that swap in their own shader. A renderer draws with the
 * shared material until its `Material` is read, which gives it a private copy, and an enabled
 * effect puts a further material in front of that. `DrawnMaterial` shows which one is in use at
 * any moment, so the tests compare instances through it.
 */
using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Rendering.Effects;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.Tests.Rendering;

public sealed class MaterialTests : RenderingTest
{
    /// <summary>
    /// One entry per parameter kind. The colour is written as RGBA hex, so its last byte, 0x80,
    /// gives an alpha of 128/255.
    /// </summary>
    private const string GlowMaterial = """
        shader: glow
        floats: { _Strength: 0.5 }
        colors: { _Tint: "#FF000080" }
        textures: { _Noise: sprites/noise.png }
        targets: { _Background: reflection }
        """;

    [Fact]
    public void A_material_file_gives_its_shader_and_every_kind_of_parameter()
    {
        // The shader file has to exist, even if empty, because a material naming a shader that
        // cannot be found is refused.
        Content.Write("shaders/glow.frag", "").Write("materials/glowing.yaml", GlowMaterial);
        var m = Runtime.Content.Load<Material>("glowing")!;
        Assert.Equal("glow", m.Shader);
        Assert.Equal(0.5f, m.GetFloat("_Strength"));
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), m.GetColor("_Tint"));
        Assert.Equal("sprites/noise.png", m.Textures["_Noise"]);
        // Loading `reflection` again yields the same instance, so the material and other users of
        // that name refer to one target.
        Assert.Same(Runtime.Content.Load<RenderTarget>("reflection"), m.Targets["_Background"]);
    }

    [Theory]
    [InlineData("shader: missing\n", "no shader \"missing\"")]
    [InlineData("shader: sprite\nfloat: { a: 1 }\n", "unknown section \"float\"")]
    [InlineData("shader: sprite\nfloats: { a: soft }\n", "expected a number")]
    public void A_faulty_material_file_names_the_file_and_the_fault(string yaml, string expected)
    {
        // The material is reached through a scene, so the single error must name both the scene
        // and the material file, and the field is left null while the object itself still loads.
        Content.Write("materials/bad.yaml", yaml).Scene("first", "objects:\n  - name: S\n    components:\n      - SpriteRenderer: { sharedMaterial: bad }\n");
        Host.LoadScene("first");
        var error = Assert.Single(Host.Log.Entries, e => e.Level == Diagnostics.LogLevel.Error).Text;
        Assert.Contains("scenes/first.yaml", error);
        Assert.Contains("materials/bad.yaml", error);
        Assert.Contains(expected, error);
        Assert.Null(Runtime.FindGameObject("S")!.GetComponent<SpriteRenderer>()!.sharedMaterial);
    }

    [Fact]
    public void Renderers_naming_one_material_share_it_until_one_takes_its_own_copy()
    {
        Content.Write("shaders/glow.frag", "").Write("materials/glowing.yaml", GlowMaterial)
            .Scene("first", "objects:\n  - { name: A, components: [SpriteRenderer: { sharedMaterial: glowing }] }\n  - { name: B, components: [SpriteRenderer: { sharedMaterial: glowing }] }\n");
        Host.LoadScene("first");
        var a = Runtime.FindGameObject("A")!.GetComponent<SpriteRenderer>()!;
        var b = Runtime.FindGameObject("B")!.GetComponent<SpriteRenderer>()!;
        Assert.Same(a.DrawnMaterial, b.DrawnMaterial);
        // Reading `Material` is what makes the copy; the write then lands on A's copy alone, and B
        // keeps 0.5 from the file. Parameters that were not touched, such as the texture, come
        // along with the copy.
        a.Material.SetFloat("_Strength", 2f);
        Assert.NotSame(a.DrawnMaterial, b.DrawnMaterial);
        Assert.Equal(2f, a.DrawnMaterial!.GetFloat("_Strength"));
        Assert.Equal(0.5f, b.DrawnMaterial!.GetFloat("_Strength"));
        Assert.Equal("sprites/noise.png", a.Material.Textures["_Noise"]);
    }

    [Fact]
    public void Setting_a_parameter_to_the_value_it_has_does_not_count_as_a_change()
    {
        var m = new Material("sprite");
        m.SetFloat("_Alpha", 1f);
        m.SetColor("_Color", Color.Red);
        // The version is taken after both parameters exist, since their first setting may count.
        // Repeating equal values leaves it alone, and one real change raises it by exactly 1.
        var version = m.Version;
        m.SetFloat("_Alpha", 1f);
        m.SetColor("_Color", Color.Red);
        Assert.Equal(version, m.Version);
        m.SetFloat("_Alpha", 0.5f);
        Assert.Equal(version + 1, m.Version);
    }

    [Fact]
    public void An_effect_draws_with_its_shader_writes_its_parameters_each_frame_and_gives_the_material_back_when_disabled()
    {
        var go = new GameObject(Runtime, "Stone");
        var renderer = go.AddComponent<SpriteRenderer>();
        // Taken before the effect is added, so it is the instance the renderer must return to at
        // the end.
        var before = renderer.Material;
        before.SetFloat("_Keep", 3f);
        var dissolve = go.AddComponent<DissolveEffect>();
        Assert.Equal("dissolve", renderer.DrawnMaterial!.Shader);
        // Parameters already on the renderer's material carry over to the one the effect draws
        // with.
        Assert.Equal(3f, renderer.DrawnMaterial.GetFloat("_Keep"));
        dissolve.amount = 0.4f;
        dissolve.alpha = 0.5f;
        // The effect's fields reach the material during a frame, so one has to run before the
        // values can be read.
        Host.RunFrames(1);
        Assert.Equal(0.4f, renderer.DrawnMaterial.GetFloat("_Amount"));
        Assert.Equal(0.5f, renderer.DrawnMaterial.GetFloat(SpriteEffect.AlphaParameter));
        Assert.Equal(Color.White.WithAlpha(0.5f), dissolve.EffectColor);
        dissolve.Enabled = false;
        Assert.Same(before, renderer.DrawnMaterial);
        // The effect wrote `_Amount` to its own material, so the restored one carries no trace of
        // it.
        Assert.False(before.HasFloat("_Amount"));
    }

    [Fact]
    public void An_effect_without_a_renderer_warns_and_does_nothing()
    {
        var go = new GameObject(Runtime, "Nothing");
        go.AddComponent<WaveEffect>();
        Host.RunFrames(1);
        Assert.Contains(Host.Log.Entries, e => e.Text.Contains("/Nothing#WaveEffect: no renderer"));
    }
}
