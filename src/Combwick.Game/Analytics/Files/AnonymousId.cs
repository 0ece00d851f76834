namespace Combwick;

/// <summary>A random id that is kept in a file of the data directory, or else lasts for this run only.</summary>
public static class AnonymousId
{
    public static string Obtain(GameEngine engine, string fileName)
    {
        var path = Path.Combine(engine.App.DataDirectory, fileName);
        try
        {
            if (RegularFile.Exists(path) && Guid.TryParse(File.ReadAllText(path), out var kept))
            {
                return kept.ToString();
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // What cannot be read is not written over either: it may be read again on the next run.
            engine.Console.Warning($"Could not read the id kept in {path}, so this run has one of its own: "
                + exception.Message);
            return Guid.NewGuid().ToString();
        }

        var id = Guid.NewGuid().ToString();
        DataDirectoryWrites.Write(engine, id.Length, () => Keep(engine, path, id));
        return id;
    }

    private static void Keep(GameEngine engine, string path, string id)
    {
        try
        {
            if (RegularFile.IsOtherThingAt(path))
            {
                engine.Console.Warning($"Could not keep an id in {path}: it is not a plain file.");
                return;
            }

            Directory.CreateDirectory(engine.App.DataDirectory);
            File.WriteAllText(path, id);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            engine.Console.Warning($"Could not keep an id in {path}: {exception.Message}");
        }
    }
}
