/*
 * Climbs from the folder of the running tests to the nearest one that holds the solution file.
 */
namespace Kestrova.Testing;

/// <summary>The source tree that the tests were built from.</summary>
public static class Repository
{
    /// <summary>
    /// Worked out once for the process; later reads reuse it.
    /// </summary>
    public static string Root { get; } = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    private static string FindRoot(DirectoryInfo? folder) =>
        folder is null ? throw new DirectoryNotFoundException("The tests do not run inside the source tree.")
        : File.Exists(Path.Combine(folder.FullName, "Combwick.slnx")) ? folder.FullName
        : FindRoot(folder.Parent);
}
