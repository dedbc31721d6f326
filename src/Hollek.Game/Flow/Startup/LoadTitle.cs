using System.Collections;
using Hollek.Engine.Animation;
using Hollek.Engine.Audio;
using Hollek.Engine.Scenes;
using Hollek.Engine.Timing;

namespace Hollek.Game.Flow.Startup;

/// <summary>
/// The start-up scene (build index 0): once the storage permission is in place it makes sure the
/// touch build's main expansion file is there, having the store fetch it if not, and loads the
/// title (build index 1). Off the touch build there is no expansion file and the title follows in
/// the same frame. A device without external storage, a failed mount or a download that never
/// arrives within <see cref="downloadTimeout"/> ends on the refusal screen, never on a blank one.
/// </summary>
public sealed class LoadTitle : Component
{
    public const int TITLE_BUILD_INDEX = 1;
    public const float POLL_SECONDS = 0.5f;

    public GameObject? androidPermissions;
    public GameObject? waitingUI;
    public float downloadTimeout = 600f;

    private string? expPath;
    private bool downloadStarted;

    protected override void OnCreate()
    {
        var animator = GetComponent<Animator>();
        if (animator is not null) animator.Enabled = false;
        var audio = GetComponent<AudioSource>();
        if (audio is not null) audio.Enabled = false;
        androidPermissions?.SetActive(true);
    }

    public void ContinueLoad()
    {
        androidPermissions?.SetActive(false);
        LoadAndroidTitle();
    }

    public void ToTitle() => LoadAndroidTitle();

    public void LoadAndroidTitle()
    {
        var expansion = Runtime.GetSystem<StartupPlatform>().Expansion;
        if (expansion is null)
        {
            Log.Info($"Start-up: no expansion files on this platform; the title follows in frame {Time.FrameCount}");
            Runtime.Scenes.LoadScene(TITLE_BUILD_INDEX);
            return;
        }
        expPath = expansion.ExpansionFolder();
        if (expPath is null)
        {
            Log.Info("\nOBB DOWNLOAD: External Path not found\n");
            Refuse();
            return;
        }
        var main = expansion.MainFile(expPath);
        var patch = expansion.PatchFile(expPath);
        Log.Info("\nOBB DOWNLOAD: External Path: " + expPath + "\n");
        Log.Info("\nOBB DOWNLOAD: Main Path: " + main + "\n");
        Log.Info("\nOBB DOWNLOAD: Patch Path: " + patch + "\n");
        if (main is not null)
        {
            Runtime.Scenes.LoadScene(TITLE_BUILD_INDEX);
            return;
        }
        Log.Info("\nOBB DOWNLOAD: Main was null and OBB will be fetched now\n");
        expansion.Fetch();
        Log.Info("\nOBB DOWNLOAD: OBB has been fetched\n");
        StartRoutine(LoadLevel(expansion));
    }

    private IEnumerator LoadLevel(IExpansionFiles expansion)
    {
        waitingUI?.SetActive(true);
        var waited = 0f;
        string? main;
        while (true)
        {
            Log.Info("\nOBB DOWNLOAD: Trying to fetch main path\n");
            yield return Wait.Seconds(POLL_SECONDS);
            waited += POLL_SECONDS;
            main = expansion.MainFile(expPath!);
            Log.Info("\nOBB DOWNLOAD: Main path = " + main + "\n");
            if (main is not null) break;
            if (waited >= downloadTimeout)
            {
                Log.Error($"\nOBB DOWNLOAD: the main file did not arrive within {downloadTimeout} s\n");
                Refuse();
                yield break;
            }
        }
        if (downloadStarted) yield break;
        Log.Info("\nOBB DOWNLOAD: Load OBB from mainPath: " + main + "\n");
        downloadStarted = true;
        var mount = expansion.Mount("file://" + main, 0);
        while (!mount.IsDone) yield return null;
        if (mount.Error is { } error)
        {
            Log.Error("\nOBB DOWNLOAD: OBB could not be loaded: " + error + "\n");
            downloadStarted = false;
            Refuse();
            yield break;
        }
        Log.Info("\nOBB DOWNLOAD: OBB loaded. Procede to next level...\n");
        Runtime.Scenes.LoadScene(TITLE_BUILD_INDEX);
    }

    /// <summary>The refusal screen, whose buttons (level data) offer another try.</summary>
    private void Refuse()
    {
        waitingUI?.SetActive(false);
        if (androidPermissions is null) return;
        androidPermissions.SetActive(true);
        androidPermissions.GetComponent<AndroidPermissionsReadExternal>()?.DenyPermission();
    }
}
