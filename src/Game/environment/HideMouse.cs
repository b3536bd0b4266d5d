namespace Howlwood.Game;

/// <summary>Keeps the pointer hidden and inside the window; Escape frees and shows it, Escape again hides it.</summary>
public class HideMouse : Behaviour
{
    public bool MouseToggle;

    protected override void Start()
    {
        MouseToggle = true;
        Apply();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) MouseToggle = !MouseToggle;
        Apply();
    }

    private void Apply()
    {
        Cursor.Confined = MouseToggle;
        Cursor.Visible = !MouseToggle;
    }
}
