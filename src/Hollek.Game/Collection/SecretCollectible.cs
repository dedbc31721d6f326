using Hollek.Engine.Animation;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Collection;

/// <summary>
/// An artifact or secret lying in the level: reaching it records the find, and its visible object
/// goes — through its animator's "Delete" when it has one, at once otherwise.
/// </summary>
public sealed class SecretCollectible : TriggerBehaviour
{
    public string collectibleId = "";
    public GameObject? deletedObject;
    public bool muteSound;
    public bool showHint = true;
    public bool dynamicLoad;

    protected override void OnStart()
    {
        if (!dynamicLoad || deletedObject is null) return;
        var renderer = deletedObject.GetComponent<SpriteRenderer>();
        if (renderer is null) return;
        try
        {
            renderer.sprite = CollectibleUtil.LoadSprite(collectibleId);
        }
        catch (FileNotFoundException e)
        {
            Log.Error(e.Message);
        }
    }

    public override void TriggerAction()
    {
        SecretManager.Instance?.GetSecret(collectibleId, !muteSound, showHint);
        if (deletedObject is null) return;
        var animator = deletedObject.GetComponent<Animator>();
        if (animator is null)
        {
            deletedObject.Destroy();
            return;
        }
        if (!animator.Enabled) animator.Enabled = true;
        animator.SetTrigger(AnimationParameterNames.DELETE);
    }
}
