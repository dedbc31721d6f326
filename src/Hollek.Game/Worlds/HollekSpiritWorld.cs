using Hollek.Engine.Audio;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;
using Hollek.Game.Player;
using Hollek.Game.Player.Touch;

namespace Hollek.Game.Worlds;

/// <summary>
/// Which world the wanderer is in. A press of the spirit button, accepted once <see cref="exitDelta"/>
/// has passed since the last switch, switches on its release: the wanderer's body moves to the other
/// world's layer, the switch sound plays and the subscribers hear of it. The gate
/// <see cref="CanEnter"/> stops every switch, from the button or from code.
/// </summary>
public sealed class HollekSpiritWorld : SingletonBehaviour<HollekSpiritWorld>
{
    public float exitDelta;
    private bool canEnter = true;
    public bool inSpiritWorld;
    public AudioSource? audioOnWorldChange;

    [NotCopied] private readonly List<Action> enterSpiritWorldActions = new();
    [NotCopied] private readonly List<Action> exitSpiritWorldActions = new();
    private HollekColliders? colliders;
    private float elapsed;
    private bool pressed;

    public bool CanEnter
    {
        get => canEnter;
        set
        {
            Log.Info("Can enter spirit world: " + (value ? "True" : "False"));
            canEnter = value;
            var hud = MobileInputHud.Instance;
            if (hud is not null) hud.SpiritButtonCanBeUsed = value;
        }
    }

    protected override void OnStart() => colliders = GetComponentInChildren<HollekColliders>(includeInactive: true);

    protected override void OnFrame()
    {
        elapsed += Time.DeltaTime;
        if (canEnter && InputManager.SpiritPressed() && elapsed >= exitDelta) pressed = true;
        if (!pressed) return;
        if (InputManager.SpiritPressed()) return;
        if (inSpiritWorld) ExitSpiritWorld();
        else EnterSpiritWorld();
        pressed = false;
    }

    public void SubscribeToSpiritWorld(Action enterAction, Action exitAction)
    {
        enterSpiritWorldActions.Add(enterAction);
        exitSpiritWorldActions.Add(exitAction);
    }

    /// <summary>Removes a pair given to <see cref="SubscribeToSpiritWorld"/>: a subscriber that goes before the wanderer must not be called after it is gone.</summary>
    public void UnsubscribeFromSpiritWorld(Action enterAction, Action exitAction)
    {
        enterSpiritWorldActions.Remove(enterAction);
        exitSpiritWorldActions.Remove(exitAction);
    }

    public void EnterSpiritWorld() => Switch(toSpirit: true);

    public void ExitSpiritWorld() => Switch(toSpirit: false);

    public void ChangeLayer(int newLayer)
    {
        GameObject.Layer = newLayer;
        if (colliders is not null) colliders.GameObject.Layer = newLayer;
    }

    public void NotifySubscribersOnEnter()
    {
        foreach (var action in enterSpiritWorldActions.ToArray()) action();
    }

    public void NotifySubscribersOnExit()
    {
        foreach (var action in exitSpiritWorldActions.ToArray()) action();
    }

    private void Switch(bool toSpirit)
    {
        if (!canEnter) return;
        pressed = false;
        audioOnWorldChange?.Play();
        colliders ??= GetComponentInChildren<HollekColliders>(includeInactive: true);
        ChangeLayer(toSpirit ? Layers.HOLLEK_SPIRIT : Layers.HOLLEK_HUMAN);
        inSpiritWorld = toSpirit;
        elapsed = 0f;
        if (toSpirit) NotifySubscribersOnEnter();
        else NotifySubscribersOnExit();
    }
}
