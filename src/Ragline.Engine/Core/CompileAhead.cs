using System.Reflection;
using System.Runtime.CompilerServices;

namespace Ragline.Engine.Core;

/// <summary>
/// Compiles every method of an assembly on a background thread, once per process, so that a code path used
/// for the first time in the middle of a frame (a battle's first swing, its first hit and the display's answer
/// to it) finds its code made instead of compiling it then. Methods of open generic types are left to their
/// first use. This is compiled code only; nothing of a game is kept.
/// </summary>
public static class CompileAhead
{
    private static readonly HashSet<Assembly> Started = new();
    private static readonly Lock Gate = new();

    /// <summary>Starts compiling the assemblies not started before; returns at once.</summary>
    public static void Start(params Assembly[] assemblies)
    {
        ArgumentNullException.ThrowIfNull(assemblies);
        var fresh = new List<Assembly>(assemblies.Length);
        lock (Gate)
        {
            foreach (var a in assemblies)
            {
                if (a != null && Started.Add(a)) fresh.Add(a);
            }
        }

        if (fresh.Count == 0) return;
        var thread = new Thread(() => CompileAll(fresh))
        {
            IsBackground = true,
            Name = "Compile ahead",
        };
        thread.Start();
    }

    /// <summary>Compiles the assembly's methods on this thread; returns how many were compiled.</summary>
    public static int CompileNow(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        var count = 0;
        Type[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            types = e.Types.Where(t => t != null).ToArray()!;
        }

        const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic |
                                      BindingFlags.Instance | BindingFlags.Static;
        foreach (var type in types)
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(Declared))
            {
                if (method.IsAbstract || method.ContainsGenericParameters) continue;
                if (Prepare(method)) count++;
            }

            foreach (var constructor in type.GetConstructors(Declared & ~BindingFlags.Static))
            {
                if (Prepare(constructor)) count++;
            }
        }

        return count;
    }

    private static void CompileAll(List<Assembly> assemblies)
    {
        foreach (var a in assemblies)
        {
            try
            {
                CompileNow(a);
            }
            catch (Exception)
            {
                // Compiling ahead only saves time: what it could not reach is compiled at its first use, and an
                // exception on this thread would end the process.
            }
        }
    }

    private static bool Prepare(MethodBase method)
    {
        if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return false;
        if ((method.Attributes & MethodAttributes.PinvokeImpl) != 0) return false;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return true;
        }
        catch (Exception)
        {
            // A method the runtime cannot make ahead (one needing a generic context, say) is made at its first use.
            return false;
        }
    }
}
