using Hollek.Engine.Scenes;

namespace Hollek.Game.Flow.Startup;

/// <summary>
/// The storage permission the touch build needs before it can read its expansion file: asked for
/// on its request screen, and the refusal screen after a refusal. While the device's answer is
/// awaited the waiting screen shows; no answer within <see cref="answerTimeout"/> counts as a refusal.
/// </summary>
public sealed class AndroidPermissionsReadExternal : Component
{
    public const string STORAGE_PERMISSION = "android.permission.READ_EXTERNAL_STORAGE";

    public GameObject? androidPermissionsUI;
    public GameObject? androidDeclinePermissionsUI;
    public GameObject? waitingUI;
    public float answerTimeout = 60f;

    private bool waiting;
    private float waited;

    protected override void OnStart() => OnSceneLoad();

    protected override void OnFrame()
    {
        if (!waiting) return;
        waited += Time.UnscaledDeltaTime;
        if (waited < answerTimeout) return;
        Log.Warning($"No answer to the storage permission request after {answerTimeout} s; taken as a refusal");
        DenyPermission();
    }

    public void OnSceneLoad()
    {
        if (CheckPermissions())
        {
            Log.Info("Continue title load...");
            Runtime.FindObjectOfType<LoadTitle>()?.ContinueLoad();
            return;
        }
        Log.Warning("Missing permission to browse device gallery, please grant the permission first");
        androidPermissionsUI?.SetActive(true);
    }

    /// <summary>On the touch build, whether storage may be read; everywhere else there is nothing to ask.</summary>
    public bool CheckPermissions()
    {
        var platform = Runtime.GetSystem<StartupPlatform>();
        if (!platform.IsAndroid) return true;
        return platform.Permissions?.IsGranted(STORAGE_PERMISSION) ?? false;
    }

    public void OnGrantButtonPress()
    {
        var permissions = Runtime.GetSystem<StartupPlatform>().Permissions;
        if (permissions is null)
        {
            DenyPermission();
            return;
        }
        Wait(true);
        permissions.Request(new[] { STORAGE_PERMISSION }, _ => Answered(granted: true), _ => Answered(granted: false));
    }

    /// <summary>The refusal screen's button: the permission is checked again and the start-up goes on if it is there.</summary>
    public void Retry()
    {
        androidDeclinePermissionsUI?.SetActive(false);
        OnSceneLoad();
    }

    public void DenyPermission()
    {
        Wait(false);
        androidPermissionsUI?.SetActive(false);
        androidDeclinePermissionsUI?.SetActive(true);
    }

    private void Answered(bool granted)
    {
        // An answer that comes after the wait was given up is too late to count.
        if (!waiting) return;
        Wait(false);
        if (granted) OnSceneLoad();
        else DenyPermission();
    }

    private void Wait(bool on)
    {
        waiting = on;
        waited = 0f;
        waitingUI?.SetActive(on);
    }
}
