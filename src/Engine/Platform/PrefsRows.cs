using Microsoft.Data.Sqlite;

namespace Howlwood.Engine;

/// <summary>A change the row checks make to a saved row: a new value for its key, or null to drop the row.</summary>
internal readonly record struct PrefsRepair(object Key, object Value);

/// <summary>
/// Reads the saved rows one by one. A row that cannot be read, or that breaks its key's rule, is dropped or
/// pulled into range on its own, with a line in the log; the other rows are kept as they are.
/// </summary>
internal static class PrefsRows
{
    private const string IntKind = "int";
    private const string StringKind = "string";

    /// <summary>The stored kind of a value: "int" or "string".</summary>
    public static string KindOf(object value) => value is int ? IntKind : StringKind;

    public static Dictionary<string, object> Load(SqliteConnection connection, IReadOnlyList<PrefsRule> rules, Action<string> log, List<PrefsRepair> repairs)
    {
        var rulesByKey = rules.ToDictionary(r => r.Key);
        var values = new Dictionary<string, object>();
        using var select = SqliteFile.Command(connection, "SELECT key, kind, int_value, text_value FROM prefs");
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetValue(0);
            var value = Decode(reader.GetValue(1), reader.GetValue(2), reader.GetValue(3));
            if (key is not string name || value == null)
            {
                log($"A saved row that cannot be read (key {Show(key)}, kind {Show(reader.GetValue(1))}) was dropped.");
                repairs.Add(new PrefsRepair(key, null));
                continue;
            }
            var repaired = rulesByKey.TryGetValue(name, out var rule) ? Apply(rule, value, log) : value;
            if (!Equals(repaired, value))
                repairs.Add(new PrefsRepair(name, repaired));
            if (repaired != null)
                values[name] = repaired;
        }
        return values;
    }

    /// <summary>The row's value as an int or a string, or null when its columns do not make one.</summary>
    private static object Decode(object kind, object number, object text) => kind switch
    {
        IntKind when number is long n && n >= int.MinValue && n <= int.MaxValue && text is DBNull => (int)n,
        StringKind when text is string s && number is DBNull => s,
        _ => null,
    };

    /// <summary>The value the rule allows: the value itself, the nearest bound, or null to drop it.</summary>
    private static object Apply(PrefsRule rule, object value, Action<string> log)
    {
        if ((rule.Kind == PrefsKind.Int) != value is int)
        {
            log($"Saved key \"{rule.Key}\" held {Show(value)} where {(rule.Kind == PrefsKind.Int ? "a whole number" : "text")} belongs, and was dropped.");
            return null;
        }
        if (value is not int number || (number >= rule.Min && number <= rule.Max))
            return value;
        var outside = $"Saved key \"{rule.Key}\" held {number}, outside {rule.Min}..{rule.Max},";
        if (!rule.Clamp)
        {
            log($"{outside} and was dropped.");
            return null;
        }
        int bound = Math.Clamp(number, rule.Min, rule.Max);
        log($"{outside} and was set to {bound}.");
        return bound;
    }

    private static string Show(object value) => value switch
    {
        string s => $"\"{s}\"",
        DBNull => "none",
        byte[] bytes => $"{bytes.Length} bytes",
        _ => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture),
    };
}
