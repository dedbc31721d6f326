using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Worlds;

/// <summary>
/// A sprite that belongs to one world. Its class registers it with the <see cref="SpiritWorld"/>
/// registry, which activates it while its world is the current one; every frame its alpha moves
/// toward 1 when activated and toward 0 when not, at <see cref="alphaSpeed"/> per second.
/// <para>
/// <see cref="StartUp"/> runs at creation and again before the first frame: at creation the
/// registry or the rest of the object may not exist yet. Each override must therefore be safe to
/// run twice, registering, looking up and setting its start alpha again with the same outcome.
/// </para>
/// </summary>
public class Incarnation : Component
{
    public GameObject? physics;
    public float alphaSpeed;
    public bool ignoreParentSpeed;

    protected SpriteRenderer? sprite;
    protected bool activated;

    [NotCopied] internal SpiritWorld? registry;
    [NotCopied] private bool beforeFirstFrame;

    /// <summary>Whether its world is the current one, so that it fades in rather than out.</summary>
    public bool Activated => activated;

    protected override void OnCreate() => StartUp();

    protected override void OnStart()
    {
        beforeFirstFrame = true;
        StartUp();
    }

    protected override void OnFrame() => UpdateColor();

    protected override void OnDestroy()
    {
        // Every switch walks the registry's sets, so a destroyed one must not stay in them.
        if (!IsLive(registry)) return;
        registry.UnRegisterSpirit(this);
        registry.UnRegisterHumanObject(this);
    }

    protected virtual void StartUp() => sprite = GetComponent<SpriteRenderer>();

    /// <summary>Shows the incarnation at a fade alpha from 0 to 1.</summary>
    protected virtual void SetColor(float alpha)
    {
        if (sprite is not null) SetSpriteColor(sprite, alpha);
    }

    /// <summary>The colour shown; its alpha is the one the last <see cref="SetColor"/> applied.</summary>
    protected virtual Color GetColor() => sprite?.color ?? Color.Clear;

    /// <summary>One step of the fade; writes nothing once the alpha has reached its target.</summary>
    protected virtual void UpdateColor()
    {
        var a = GetColor().A;
        if (activated)
        {
            if (a < 1f) SetColor(Mathf.Clamp01(a + alphaSpeed * Time.DeltaTime));
        }
        else if (a > 0f)
        {
            SetColor(Mathf.Clamp01(a - alphaSpeed * Time.DeltaTime));
        }
    }

    public void Activate() => activated = true;

    public void Deactivate() => activated = false;

    /// <summary>Keeps the renderer's red, green and blue and replaces its alpha.</summary>
    public static void SetSpriteColor(SpriteRenderer spriteRenderer, float alpha) =>
        spriteRenderer.color = spriteRenderer.color.WithAlpha(alpha);

    /// <summary>Joins the scene's spirits; a level without a registry has no second world, so nothing happens.</summary>
    protected void RegisterAsSpirit() => SpiritWorld.Instance?.RegisterSpirit(this);

    /// <summary>Joins the scene's human objects; a level without a registry has no second world, so nothing happens.</summary>
    protected void RegisterAsHumanObject() => SpiritWorld.Instance?.RegisterHumanObject(this);

    /// <summary>
    /// Logs a part of the object's set-up that the start-up did not find. Only the run before the
    /// first frame reports: at creation the rest of the object may not be built yet.
    /// </summary>
    protected void ReportMissing(string what)
    {
        if (beforeFirstFrame) Log.Error($"{this}: needs {what}");
    }
}
