using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tarnvale.App;

/// <summary>
/// Compiles the game's code on a spare core while the player reads the title screen. Otherwise each method is compiled at
/// its first call, and the frame that first opens a screen or a battle waits for hundreds of them.
/// </summary>
public static class Precompiler
{
    const BindingFlags DECLARED =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    public static void start()
    {
        if (Environment.ProcessorCount > 2)
            new Thread(compileAll) { Name = nameof(Precompiler), IsBackground = true }.Start();
    }

    static void compileAll()
    {
        Type[] oneOfEachAssembly = [typeof(Engine.Runtime), typeof(Client.Content.MainScene), typeof(Desktop.GameWindow)];
        var methods = oneOfEachAssembly.SelectMany(type => type.Assembly.GetTypes())
            .SelectMany(type => type.GetMethods(DECLARED).Concat<MethodBase>(type.GetConstructors(DECLARED)))
            .Where(method => !method.ContainsGenericParameters && method.GetMethodBody() != null);
        foreach (var method in methods)
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }
}
