namespace Howlwood.Engine;

/// <summary>Saves drawn frames as pictures. The window does; a headless run has none.</summary>
public interface IScreenCapture
{
    /// <summary>Saves the next drawn frame as a PNG at <paramref name="path"/>, creating its folder.</summary>
    void Request(string path);

    /// <summary>Why the last requested picture could not be written; null when it was saved or is still to come.</summary>
    string Failure { get; }
}
