namespace Tarrow.Core;

/// <summary>The version of a browser build, which has no package to ask. The build tool rewrites these.</summary>
public static class WebGLAppInfo
{
    public const string Version = "1.0.0";
    public const int BuildNumber = 1;
}
