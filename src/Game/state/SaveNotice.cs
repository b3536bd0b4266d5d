namespace Howlwood.Game;

/// <summary>
/// Tells the player on screen, once for each reason, that progress is not being saved: when the save could
/// only be opened for reading, or when saving starts to fail during play. The banner lets the pointer
/// through, stays for <see cref="showSeconds"/> of real time whatever the time scale, then fades.
/// </summary>
public class SaveNotice : Behaviour
{
    private const float FadeSeconds = 1f;

    public GameObject banner;
    public Text message;
    public float showSeconds = 10f;

    private Graphic[] _parts;
    private Color[] _colours;
    private string _told;
    private float _age;

    protected override void Start()
    {
        _parts = banner.GetComponentsInChildren<Graphic>(true);
        _colours = _parts.Select(p => p.Color).ToArray();
    }

    protected override void Update()
    {
        var problem = PlayerPrefs.SaveProblem;
        if (problem != null && problem != _told)
        {
            _told = problem;
            message.Value = $"{char.ToUpperInvariant(problem[0])}{problem[1..]}. Play on: changes last until the game closes.";
            _age = 0f;
            banner.SetActive(true);
        }
        if (!banner.ActiveSelf) return;

        _age += Time.UnscaledDeltaTime;
        float fade = Math.Clamp((showSeconds - _age) / FadeSeconds, 0f, 1f);
        for (int i = 0; i < _parts.Length; i++) _parts[i].Color = _colours[i].WithAlpha(_colours[i].A * fade);
        if (_age >= showSeconds) banner.SetActive(false);
    }
}
