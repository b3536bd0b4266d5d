namespace Howlwood.Game;

/// <summary>
/// The Controls page of the settings popup: every action with its key and gamepad button. Pressing an action's
/// key button waits for a key ("press a key") and binds it, unless another action has it: then the page says
/// which, and marks that action's key. Escape cancels the wait, except for Back itself, which it binds. The page
/// also sets the mouse's sensitivity and inverted vertical, and puts everything back to the defaults.
/// </summary>
public class ControlsPage : Behaviour
{
    private const float ConflictSeconds = 2.5f;

    /// <summary>Each action's key caption, by action.</summary>
    public Text[] KeyLabels = [];

    /// <summary>Each action's gamepad caption, by action.</summary>
    public Text[] PadLabels = [];

    /// <summary>The line under the rows that says what happened.</summary>
    public Text Message;

    public Slider SensitivitySlider;
    public Text SensitivityValue;
    public Toggle InvertToggle;

    public Color KeyColor = Color.White;
    public Color WaitingColor = Color.White;
    public Color ConflictColor = Color.White;

    private PlayerAction? _waitingFor;
    private PlayerAction? _conflict;
    private float _conflictUntil;

    protected override void OnEnable()
    {
        Refresh();
        Say("");
    }

    protected override void OnDisable() => StopWaiting();

    /// <summary>Waits for the key to give <paramref name="action"/>; pressing the action that is waiting stops the wait.</summary>
    public void Rebind(PlayerAction action)
    {
        if (_waitingFor == action)
        {
            StopWaiting();
            Say($"{PlayerActions.Caption(action)} stays on {KeyName(KeyBindings.KeyOf(action))}.");
            return;
        }
        _waitingFor = action;
        _conflict = null;
        Input.BeginKeyCapture();
        Say(action == PlayerAction.Back ? "Press a key for Back." : $"Press a key for {PlayerActions.Caption(action)}. Escape cancels.");
        Refresh();
    }

    public void ResetToDefaults()
    {
        StopWaiting();
        KeyBindings.ResetToDefaults();
        PlayerPrefs.DeleteKey(SaveKeys.MouseSensitivity);
        PlayerPrefs.DeleteKey(SaveKeys.InvertMouseY);
        _conflict = null;
        Refresh();
        Say("Every key and the mouse are back to their defaults.");
    }

    public void SensitivityChanged()
    {
        if (SensitivitySlider == null) return;
        LookSettings.Sensitivity = SensitivitySlider.Value;
        ShowSensitivity();
    }

    public void InvertYChanged()
    {
        if (InvertToggle != null) LookSettings.InvertY = InvertToggle.IsOn;
    }

    protected override void Update()
    {
        if (_conflict != null && Time.UnscaledTime > _conflictUntil)
        {
            _conflict = null;
            Refresh();
        }
        if (_waitingFor is not { } action) return;
        if (Input.TakeCapturedKey() is { } key) Take(action, key);
        else if (!Input.IsCapturingKey) StopWaiting();
    }

    private void Take(PlayerAction action, KeyCode key)
    {
        _waitingFor = null;
        string caption = PlayerActions.Caption(action);
        if (key == KeyCode.Escape && action != PlayerAction.Back)
        {
            Say($"{caption} stays on {KeyName(KeyBindings.KeyOf(action))}.");
            Refresh();
            return;
        }
        switch (KeyBindings.Bind(action, key, out var takenBy))
        {
            case BindResult.Bound:
                Say($"{caption} is now on {KeyName(key)}.");
                break;
            case BindResult.Taken:
                _conflict = takenBy;
                _conflictUntil = Time.UnscaledTime + ConflictSeconds;
                Say($"{KeyName(key)} is already used by {PlayerActions.Caption(takenBy!.Value)}. {caption} stays on {KeyName(KeyBindings.KeyOf(action))}.", warning: true);
                break;
            default:
                Say($"{KeyName(key)} switches full screen and cannot be used. {caption} stays on {KeyName(KeyBindings.KeyOf(action))}.", warning: true);
                break;
        }
        Refresh();
    }

    private void StopWaiting()
    {
        if (_waitingFor == null) return;
        _waitingFor = null;
        Input.CancelKeyCapture();
        Refresh();
    }

    /// <summary>Shows every action's key and pad button, the mouse settings, and which row waits or clashes.</summary>
    public void Refresh()
    {
        foreach (var action in PlayerActions.All)
        {
            int i = (int)action;
            if (i < PadLabels.Length && PadLabels[i] != null) PadLabels[i].Value = PlayerActions.PadName(action);
            if (i >= KeyLabels.Length || KeyLabels[i] == null) continue;
            var label = KeyLabels[i];
            label.Value = action == _waitingFor ? "Press a key" : KeyName(KeyBindings.KeyOf(action));
            label.Color = action == _waitingFor ? WaitingColor : action == _conflict ? ConflictColor : KeyColor;
        }
        SensitivitySlider?.SetValueWithoutNotify(LookSettings.Sensitivity);
        if (InvertToggle != null && InvertToggle.IsOn != LookSettings.InvertY) InvertToggle.IsOn = LookSettings.InvertY;
        ShowSensitivity();
    }

    private void ShowSensitivity()
    {
        if (SensitivityValue != null) SensitivityValue.Value = $"{(int)MathF.Round(LookSettings.Sensitivity * 100)}%";
    }

    private void Say(string text, bool warning = false)
    {
        if (Message == null) return;
        Message.Value = text;
        Message.Color = warning ? ConflictColor : WaitingColor;
    }

    private static string KeyName(KeyCode key) => KeyNames.Long(key);
}
