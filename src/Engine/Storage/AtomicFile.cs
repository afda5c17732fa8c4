namespace Engine.Storage;

/// <summary>
/// Replaces a file so that a process killed at any moment leaves either the old content or the new
/// content whole, never a mix: the bytes go to a temporary file beside the target, reach the disk,
/// and only then is the temporary file renamed over the target, which the file system does in one step.
/// </summary>
internal static class AtomicFile
{
    // The process id keeps two copies of the program from writing into the same temporary file;
    // whichever renames last wins, and each rename brings a whole file.
    public static string TemporaryPathFor(string path) => path + ".tmp-" + Environment.ProcessId;

    /// <summary>Throws the I/O error when the write fails; the target is then left as it was.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        string? directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);

        string temporary = TemporaryPathFor(path);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Deletes the temporary files that writers killed in the middle of a write left beside
    /// <paramref name="path"/>: those whose process no longer runs. A running writer's file is kept.
    /// </summary>
    public static void RemoveLeftovers(string path)
    {
        string? directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (string.IsNullOrEmpty(directory) || !Directory.Exists(directory)) return;
        string prefix = Path.GetFileName(path) + ".tmp-";
        try
        {
            foreach (var file in Directory.EnumerateFiles(directory, prefix + "*"))
            {
                string pid = Path.GetFileName(file)[prefix.Length..];
                if (int.TryParse(pid, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int id)
                    && !IsRunning(id))
                    TryDelete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private static bool IsRunning(int processId)
    {
        if (processId == Environment.ProcessId) return true;
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return e is System.ComponentModel.Win32Exception; // it exists, but is not ours to look at
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
