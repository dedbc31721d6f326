using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Worlds;

/// <summary>
/// A sprite that belongs to one world. Its class registers it with the <see cref="SpiritWorld"/>
/// registry, which activates it while its world is the current one; every frame its alpha moves
/// toward 1 when activated and toward 0 when not, at <see cref="alphaSpeed"/> per second.
/// <para>
/// <see cref="StartUp"/> runs once: at creation when the registry is already there (an object
/// spawned into a running scene joins at once), otherwise before the first frame, when the whole
/// scene is built. Joining then is early enough: the registry sets a newcomer for the current
/// world as it joins.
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
    [NotCopied] private bool startedUp;

    /// <summary>Whether its world is the current one, so that it fades in rather than out.</summary>
    public bool Activated => activated;

    protected override void OnCreate()
    {
        if (SpiritWorld.Instance is not null) StartUpOnce();
    }

    protected override void OnStart() => StartUpOnce();

    private void StartUpOnce()
    {
        if (startedUp) return;
        startedUp = true;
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
    /// Logs a part of the object's set-up that the start-up did not find.
    /// </summary>
    protected void ReportMissing(string what) => Log.Error($"{this}: needs {what}");
}
