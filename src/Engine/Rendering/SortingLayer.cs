namespace Engine.Rendering;

/// <summary>
/// The named drawing layers, back to front. "Default" always exists; a program declares its own with
/// <see cref="Define"/>. A renderer that names a layer nobody declared gets it appended in front, so a
/// typo shows up as a visible ordering problem rather than a crash.
/// </summary>
public static class SortingLayer
{
    public const string DefaultName = "Default";

    private static readonly List<(string Name, int Id)> s_layers = new() { (DefaultName, 0) };
    private static int s_nextId = 1;

    /// <summary>Sets the layer order, back to front. "Default" keeps its place if listed, else it goes first.</summary>
    public static void Define(params string[] backToFront)
    {
        var old = s_layers.ToArray();
        s_layers.Clear();
        if (Array.IndexOf(backToFront, DefaultName) < 0) s_layers.Add((DefaultName, 0));
        foreach (var name in backToFront)
        {
            if (IndexOfName(name) >= 0) continue;
            int id = name == DefaultName ? 0 : Array.Find(old, l => l.Name == name) is { Name: not null } found ? found.Id : s_nextId++;
            s_layers.Add((name, id));
        }
    }

    public static int Count => s_layers.Count;

    /// <summary>The layer's identifier; an unknown name is added as the front-most layer.</summary>
    public static int NameToId(string name)
    {
        int i = IndexOfName(name);
        if (i >= 0) return s_layers[i].Id;
        int id = s_nextId++;
        s_layers.Add((name, id));
        return id;
    }

    /// <summary>The name of the layer with that identifier; "Default" for an unknown one.</summary>
    public static string IdToName(int id)
    {
        foreach (var l in s_layers) if (l.Id == id) return l.Name;
        return DefaultName;
    }

    /// <summary>Position from the back: what drawing order compares. Unknown identifiers count as "Default".</summary>
    public static int GetLayerValueFromId(int id)
    {
        for (int i = 0; i < s_layers.Count; i++) if (s_layers[i].Id == id) return i;
        return GetLayerValueFromId(0);
    }

    public static int GetLayerValueFromName(string name) => GetLayerValueFromId(NameToId(name));

    private static int IndexOfName(string name)
    {
        for (int i = 0; i < s_layers.Count; i++) if (s_layers[i].Name == name) return i;
        return -1;
    }
}
