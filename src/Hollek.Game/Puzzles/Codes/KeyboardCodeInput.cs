using Hollek.Engine.Input;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Puzzles.Codes;

/// <summary>
/// Listens for a sequence of the game's controls (<see cref="ControlKeys"/>) and sends
/// <see cref="message"/> to its receivers when it is complete. A held control counts once, until
/// it changes; a pause longer than <see cref="timeBetweenKeyPress"/> or a code taking longer than
/// <see cref="timeForCode"/> starts it over. With <see cref="onlyTrigger"/> it listens only while
/// the wanderer stands in its zone. A code holding a key the game cannot read is refused at start.
/// </summary>
public sealed class KeyboardCodeInput : DoubleEndedTriggerBehaviour
{
    public const float MIN_TIME_BEFORE_NEXT_INPUT = 0.02f;

    public List<GameObject> receivers = new();
    public string message = "";
    public bool onlyTrigger;
    public float timeBetweenKeyPress = 1f;
    public float timeForCode = 5f;
    public string codeName = "Konami Code";
    public List<Key> code = new() { Key.Left, Key.Left, Key.Right, Key.Right, Key.Left, Key.Right, Key.Left, Key.Right, Key.X, Key.Space };

    private float timeSinceStartCode;
    private float timeSinceLastKey;
    private int index;
    private Key? previousInput;
    private Key? currentKey;
    private bool waitForKeyChange;

    public int Index => index;

    protected override void OnStart()
    {
        var unreadable = code.Where(k => !ControlKeys.IsReadable(k)).Distinct().ToList();
        if (code.Count > 0 && unreadable.Count == 0)
        {
            if (onlyTrigger && !entered) Enabled = false;
            return;
        }
        var problem = code.Count == 0
            ? $"\"{codeName}\" is empty"
            : $"\"{codeName}\" holds {string.Join(", ", unreadable)}, which the game's controls never give (only Left, Right, Space and X)";
        LevelDataFault.Report(this, nameof(code), problem + "; the code is off");
        code.Clear();
        Enabled = false;
    }

    protected override void OnFrame()
    {
        timeSinceLastKey += Time.DeltaTime;
        timeSinceStartCode += Time.DeltaTime;
        if (timeSinceLastKey < MIN_TIME_BEFORE_NEXT_INPUT) return;
        if (timeSinceStartCode >= timeForCode || timeSinceLastKey >= timeBetweenKeyPress) index = 0;
        previousInput = currentKey;
        currentKey = HandleKeyboard();
        if (waitForKeyChange)
        {
            if (currentKey == previousInput) return;
            currentKey = null;
            previousInput = null;
            waitForKeyChange = false;
            return;
        }
        TestNextKey(currentKey);
    }

    public override void TriggerEnterAction()
    {
        if (onlyTrigger && code.Count > 0) Enabled = true;
    }

    public override void TriggerExitAction()
    {
        if (onlyTrigger) Enabled = false;
    }

    public Key? HandleKeyboard() => ControlKeys.Current();

    public void TestNextKey(Key? key)
    {
        if (key is not { } pressed) return;
        if (pressed != code[index])
        {
            index = 0;
            return;
        }
        if (index == 0) timeSinceStartCode = 0f;
        timeSinceLastKey = 0f;
        index++;
        waitForKeyChange = true;
        if (IsCombinationComplete()) SendCompleteMessage();
    }

    public bool IsCombinationComplete() => index >= code.Count;

    public void SendCompleteMessage()
    {
        foreach (var receiver in receivers) receiver.SendMessage(message);
        index = 0;
    }

    public void Reset()
    {
        index = 0;
        timeSinceStartCode = 0f;
        timeSinceLastKey = 0f;
        waitForKeyChange = false;
    }
}
