namespace Plinth.Core;

/// <summary>
/// Calls into a Java runtime hosting the game (Android). Desktop builds have none; tests give a fake.
/// </summary>
public interface IJavaInterop
{
    /// <summary>The class of that fully qualified name, or null when the runtime has none.</summary>
    JavaClass? FindClass(string className);

    JavaObject? GetStaticObjectField(JavaClass javaClass, string fieldName);

    void CallStatic(JavaClass javaClass, string methodName, params object[] arguments);
}
