using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Howlwood.Engine;

/// <summary>
/// Writes what a running game holds as JSON, so scripts and people can check a playthrough without a window:
/// the scene, the time scale, the frame, the run's seed, every active object with its components' simple public
/// fields, and the class-wide fields of the game's own classes.
/// </summary>
public static class StateDump
{
    private const BindingFlags InstanceFields = BindingFlags.Public | BindingFlags.Instance;
    private const BindingFlags StaticFields = BindingFlags.Public | BindingFlags.Static;

    /// <param name="host">The host whose loaded scene is written.</param>
    /// <param name="path">The file to write; its folder is created.</param>
    /// <param name="gameAssemblies">Assemblies whose classes' public static fields are dumped.</param>
    public static void Write(EngineHost host, string path, IEnumerable<Assembly> gameAssemblies)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        Directory.CreateDirectory(folder);
        using var stream = File.Create(path);
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        Write(host, json, gameAssemblies);
    }

    /// <summary>The dump as one line of JSON, for a program reading the game's answers line by line.</summary>
    public static string ToJsonLine(EngineHost host, IEnumerable<Assembly> gameAssemblies)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer)) Write(host, json, gameAssemblies);
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Writes the state of <paramref name="host"/> to <paramref name="json"/>, the static fields of <paramref name="gameAssemblies"/> included.</summary>
    public static void Write(EngineHost host, Utf8JsonWriter json, IEnumerable<Assembly> gameAssemblies)
    {
        json.WriteStartObject();
        json.WriteString("scene", host.Scenes.ActiveScene?.Name ?? "");
        json.WriteNumber("timeScale", host.Time.TimeScale);
        json.WriteBoolean("timeFrozen", host.Time.IsFrozen);
        json.WriteNumber("modals", host.Ui.Modals.Count);
        json.WriteString("topModal", host.Ui.Modals.Top?.GameObject.Name ?? "");
        json.WriteNumber("frame", host.Time.FrameCount);
        json.WriteNumber("seed", host.Random.Seed);
        json.WriteStartArray("objects");
        foreach (var go in host.Objects)
            if (!go.IsDestroyed && go.ActiveInHierarchy) WriteObject(json, go);
        json.WriteEndArray();
        json.WriteStartObject("statics");
        foreach (var type in gameAssemblies.SelectMany(a => a.GetTypes()).Where(t => t.IsClass).OrderBy(t => t.FullName))
            foreach (var field in type.GetFields(StaticFields).Where(f => !f.IsLiteral && IsSimple(f.FieldType)))
                WriteValue(json, $"{type.Name}.{field.Name}", field.GetValue(null));
        json.WriteEndObject();
        json.WriteEndObject();
    }

    private static void WriteObject(Utf8JsonWriter json, GameObject go)
    {
        json.WriteStartObject();
        json.WriteString("path", PathOf(go.Transform));
        json.WriteString("name", go.Name);
        json.WriteString("tag", go.Tag);
        json.WriteNumber("layer", go.Layer);
        var p = go.Transform.Position;
        json.WriteStartArray("position");
        json.WriteNumberValue(Math.Round(p.X, 3));
        json.WriteNumberValue(Math.Round(p.Y, 3));
        json.WriteNumberValue(Math.Round(p.Z, 3));
        json.WriteEndArray();
        json.WriteStartArray("components");
        foreach (var c in go.AllComponents)
            if (c is not Transform && !c.IsDestroyed) WriteComponent(json, c);
        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static void WriteComponent(Utf8JsonWriter json, Component c)
    {
        json.WriteStartObject();
        json.WriteString("type", c.GetType().Name);
        if (c is Behaviour b) json.WriteBoolean("enabled", b.Enabled);
        if (c is Text text) json.WriteString("text", text.Value);
        if (c is Selectable s) json.WriteBoolean("interactable", s.Interactable);
        if (c.GetType().GetProperty("Value", InstanceFields) is { } value && value.PropertyType == typeof(float))
            WriteValue(json, "value", value.GetValue(c));
        json.WriteStartObject("fields");
        foreach (var field in c.GetType().GetFields(InstanceFields).Where(f => IsSimple(f.FieldType)))
            WriteValue(json, field.Name, field.GetValue(c));
        json.WriteEndObject();
        json.WriteEndObject();
    }

    private static bool IsSimple(Type t) => t.IsPrimitive || t == typeof(string) || t == typeof(decimal);

    private static void WriteValue(Utf8JsonWriter json, string name, object value)
    {
        switch (value)
        {
            case null: json.WriteNull(name); break;
            case bool v: json.WriteBoolean(name, v); break;
            case string v: json.WriteString(name, v); break;
            case char v: json.WriteString(name, v.ToString()); break;
            case float v when !float.IsFinite(v): json.WriteString(name, v.ToString()); break;
            case double v when !double.IsFinite(v): json.WriteString(name, v.ToString()); break;
            default: json.WriteNumber(name, Convert.ToDecimal(value)); break;
        }
    }

    /// <summary>"Parent/Child/Grandchild", the path that GameObject.Find understands.</summary>
    public static string PathOf(Transform t) => t.Parent == null ? t.GameObject.Name : $"{PathOf(t.Parent)}/{t.GameObject.Name}";
}
