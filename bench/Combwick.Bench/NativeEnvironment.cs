using System.Runtime.InteropServices;

namespace Combwick.Bench;

/// <summary>The environment as native libraries see it. .NET only changes a copy of its own.</summary>
internal static partial class NativeEnvironment
{
    public static void Set(string name, string value) => SetVariable(name, value, overwrite: 1);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetVariable(string name, string value, int overwrite);
}
