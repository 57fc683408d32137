namespace Tarrow.Native;

/// <summary>The request for permission to track. Android has none, so asking does nothing.</summary>
public static class NativeAttPermission
{
    public static void Request() { }
}
