namespace Engine.Rendering;

/// <summary>A font file that a backend can load; without a window text is measured approximately.</summary>
public sealed class Font : EngineObject
{
    public Font(string name, byte[] fileData, string fileType = ".ttf")
    {
        Name = name;
        FileData = fileData;
        FileType = fileType;
    }

    public string Name { get; }
    public byte[] FileData { get; }
    public string FileType { get; }
    public object? NativeHandle { get; set; }
}
