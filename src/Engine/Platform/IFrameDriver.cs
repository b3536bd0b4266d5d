namespace Howlwood.Engine;

/// <summary>
/// Something that plays the game in place of a person, one frame at a time: a play script, the monkey run or
/// the bot. The caller asks it before each frame and steps the host at a fixed 1/60 s while it is Running.
/// </summary>
public interface IFrameDriver
{
    /// <summary>Readies the next frame (input, commands); stop stepping unless it answers Running.</summary>
    ScriptState BeforeFrame(EngineHost host);

    /// <summary>Why the run failed; null unless it did.</summary>
    string Error { get; }
}
