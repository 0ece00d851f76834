using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kestrova.Desktop;

/// <summary>
/// Has spare cores do, while the game starts, what would otherwise hold up the frame that first needs it. Nothing waits
/// for this: a frame that comes too early does the work itself.
/// </summary>
internal static class HeadStart
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly
        | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static void CompileCode(params IEnumerable<Assembly> assemblies) => InBackground(() =>
    {
        foreach (var type in assemblies.SelectMany(assembly => assembly.GetTypes()))
        {
            foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            {
                if (!method.ContainsGenericParameters && method.GetMethodBody() is not null)
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
            }
        }
    });

    public static void BuildMeshes(IReadOnlyList<Mesh> meshes) => InBackground(() =>
    {
        foreach (var mesh in meshes)
        {
            _ = mesh.Data;
        }
    });

    public static void InBackground(Action work)
    {
        if (Environment.ProcessorCount > 1)
        {
            _ = Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);
        }
    }
}
