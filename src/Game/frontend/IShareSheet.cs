namespace Howlwood.Game;

/// <summary>The device's way of handing a text to another application; the scene supplies one.</summary>
public interface IShareSheet
{
    /// <summary>Offers <paramref name="text"/> under <paramref name="subject"/> in a chooser titled <paramref name="chooserTitle"/>; the game keeps running behind it.</summary>
    void Share(string chooserTitle, string subject, string text);
}
