namespace Howlwood.Game;

/// <summary>
/// Tells the player on screen, once for each reason, that progress is not being saved: when the save could
/// only be opened for reading, or when saving starts to fail during play. The Banner lets the pointer
/// through, stays for <see cref="ShowSeconds"/> of real time whatever the time scale, then fades.
/// </summary>
public class SaveNotice : Behaviour
{
    private const float FadeSeconds = 1f;

    public GameObject Banner;
    public Text Message;
    public float ShowSeconds = 10f;

    private Graphic[] _parts;
    private Color[] _colours;
    private string _told;
    private float _age;

    protected override void Start()
    {
        _parts = Banner.GetComponentsInChildren<Graphic>(true);
        _colours = _parts.Select(p => p.Color).ToArray();
    }

    protected override void Update()
    {
        var problem = PlayerPrefs.SaveProblem;
        if (problem != null && problem != _told)
        {
            _told = problem;
            Message.Value = $"{char.ToUpperInvariant(problem[0])}{problem[1..]}. Play on: changes last until the game closes.";
            _age = 0f;
            Banner.SetActive(true);
        }
        if (!Banner.ActiveSelf) return;

        _age += Time.UnscaledDeltaTime;
        float fade = Math.Clamp((ShowSeconds - _age) / FadeSeconds, 0f, 1f);
        for (int i = 0; i < _parts.Length; i++) _parts[i].Color = _colours[i].WithAlpha(_colours[i].A * fade);
        if (_age >= ShowSeconds) Banner.SetActive(false);
    }
}
