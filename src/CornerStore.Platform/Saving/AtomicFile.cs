namespace CornerStore.Platform.Saving;

/// <summary>Writes that never leave a half-written file in place of a good one.</summary>
internal static class AtomicFile
{
    public static string TempPathFor(string path) => path + ".tmp";

    /// <summary>
    /// Writes to a temporary file beside <paramref name="path"/>, flushes it to disk, then swaps it in.
    /// When <paramref name="backupPath"/> is given, the file being replaced becomes the backup.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> data, string? backupPath)
    {
        var temp = TempPathFor(path);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1))
            {
                stream.Write(data);
                stream.Flush(flushToDisk: true);
            }
            if (backupPath is not null && File.Exists(path))
                File.Replace(temp, path, backupPath, ignoreMetadataErrors: true);
            else
                File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
