namespace Howlwood.Engine;

/// <summary>
/// The player's persistent preferences: integers and strings under string keys.
/// A key holds one kind at a time; reading it as the other kind gives the default.
/// </summary>
public interface IPrefsStore : IDisposable
{
    /// <summary>The integer under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or a string.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>Stores an integer, replacing whatever the key held.</summary>
    void SetInt(string key, int value);

    /// <summary>The string under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or an integer.</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>Stores a string, replacing whatever the key held.</summary>
    void SetString(string key, string value);

    /// <summary>True when the key holds a value of either kind.</summary>
    bool HasKey(string key);

    /// <summary>Removes the key and its value.</summary>
    void DeleteKey(string key);

    /// <summary>Removes every key.</summary>
    void DeleteAll();

    /// <summary>Makes every write so far durable now (the engine also calls it at the end of every frame).</summary>
    void Save();

    /// <summary>
    /// Why writes are not reaching storage, in words for the player ("the disk is full"), or null while they are.
    /// A store that could not be opened for writing (a read-only file or folder, a store another game has open)
    /// keeps its reason for good; a store whose saves start failing says so until a save succeeds again.
    /// </summary>
    string SaveProblem { get; }
}
