using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Quvelo.Tests.Driver;

/// <summary>
/// A private copy of the client, whose state is static. The tests' own assembly is copied along, so that a lambda
/// written in a test can be run against this copy with the compiler checking every name.
/// </summary>
internal sealed class ClientContext() : AssemblyLoadContext("player")
{
    private static readonly string[] Copied = ["Quvelo.Client", "Quvelo.Tests", "Quvelo.Benchmarks"];

    /// <summary>
    /// The same lambda, bound to this copy. Captured values are copied in now, and are not copied back.
    /// </summary>
    public TDelegate Bind<TDelegate>(TDelegate lambda)
        where TDelegate : Delegate
    {
        var module = LoadFromAssemblyName(lambda.Method.Module.Assembly.GetName()).ManifestModule;
        var method = (MethodInfo)module.ResolveMethod(lambda.Method.MetadataToken)!;
        var target = lambda.Target is { } closure ? Copy(closure, method.DeclaringType!) : null;
        return method.CreateDelegate<TDelegate>(target);
    }

    protected override Assembly? Load(AssemblyName assemblyName) =>
        Copied.Contains(assemblyName.Name) ? LoadFromAssemblyPath(Assembly.Load(assemblyName).Location) : null;

    private static object Copy(object closure, Type type)
    {
        const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var copy = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var field in type.GetFields(Fields))
        {
            var value = closure.GetType().GetField(field.Name, Fields)!.GetValue(closure);
            if (field.FieldType.IsInstanceOfType(value) && value is not Delegate)
            {
                field.SetValue(copy, value);
            }
            else if (value is not null && field.FieldType.IsDefined(typeof(CompilerGeneratedAttribute)))
            {
                field.SetValue(copy, Copy(value, field.FieldType));
            }
        }

        return copy;
    }
}
