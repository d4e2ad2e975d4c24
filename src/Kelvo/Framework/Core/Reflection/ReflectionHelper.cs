/*
 * Finds a public static method by name across the classes of one namespace, in all loaded
 * assemblies, and calls it on each class that has it. The arguments' runtime types form the
 * signature, LoadableTypes supplies the candidates, and the local Invoke turns each call into one
 * result record.
 */
using System.Reflection;

namespace Kelvo;

public static class ReflectionHelper
{
    private const BindingFlags ExactPublicStatic = BindingFlags.Public | BindingFlags.Static | BindingFlags.ExactBinding;

    /// <summary>Calls a public static method on every class of a namespace that has it for exactly these parameters' types.</summary>
    /// <param name="throwExceptions">The first failure ends the search, where otherwise it is recorded.</param>
    public static InvokeNamespaceClassStaticMethodResult[] _InvokeNamespaceClassStaticMethod(
        string namespaceName, string methodName, bool throwExceptions, params object[] parameters)
    {
        // These are runtime types and the binding is exact, so a parameter declared as a base type
        // or interface does not match. A null argument has no type and throws here, whatever
        // throwExceptions says.
        var signature = Type.GetTypeArray(parameters);
        var methods = AppDomain.CurrentDomain.GetAssemblies()
            .SelectMany(LoadableTypes)
            .Where(type => type.IsClass && type.Namespace == namespaceName)
            .Select(type => type.GetMethod(methodName, ExactPublicStatic, signature))
            .OfType<MethodInfo>();
        // The query is lazy and runs here, so when throwExceptions lets a failure out, the classes
        // before it have already been called.
        return [.. methods.Select(Invoke)];

        InvokeNamespaceClassStaticMethodResult Invoke(MethodInfo method)
        {
            var result = new InvokeNamespaceClassStaticMethodResult(namespaceName, method.DeclaringType!.Name, methodName);
            try
            {
                // Without DoNotWrapExceptions a failure would arrive inside a
                // TargetInvocationException.
                var returned = method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, parameters, null);
                return result with { Return = returned, Void = method.ReturnType == typeof(void) };
            }
            catch (Exception e) when (!throwExceptions)
            {
                return result with { Exception = e };
            }
        }
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            // Types holds null for each type that failed to load, and OfType drops those.
            return e.Types.OfType<Type>();
        }
    }

    public sealed record InvokeNamespaceClassStaticMethodResult(string Namespace, string Class, string Method)
    {
        /// <summary>
        /// Null also for a void method or a failed call; Void and Exception tell these apart.
        /// </summary>
        public object? Return { get; init; }

        /// <summary>The method ran, and returns nothing.</summary>
        public bool Void { get; init; }

        public Exception? Exception { get; init; }
    }
}
