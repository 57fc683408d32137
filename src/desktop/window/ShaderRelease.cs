using System.Runtime.InteropServices;

namespace Corvane.GridloVantry.Desktop.Window;

/// <summary>
/// Stands between Skia and the GL driver so that a linked program lets go of its shaders. Skia deletes its shaders once the
/// program is linked, but the driver keeps a deleted shader, with all of its compiled form, for as long as a program holds
/// it; a program never needs them again once linked, since Skia never links one twice.
/// </summary>
public sealed unsafe class ShaderRelease
{
    // A program of Skia's has a vertex and a fragment shader, and at most a geometry one.
    private const int MostShaders = 4;

    private readonly Func<string, nint> find;
    private readonly delegate* unmanaged[Cdecl]<uint, void> link;
    private readonly delegate* unmanaged[Cdecl]<uint, int, int*, uint*, void> attached;
    private readonly delegate* unmanaged[Cdecl]<uint, uint, void> detach;

    // Kept for as long as this is, since the driver's callers hold only its address.
    private readonly ProgramCall linkAndRelease;

    private ShaderRelease(Func<string, nint> find, nint link, nint attached, nint detach)
    {
        this.find = find;
        this.link = (delegate* unmanaged[Cdecl]<uint, void>)link;
        this.attached = (delegate* unmanaged[Cdecl]<uint, int, int*, uint*, void>)attached;
        this.detach = (delegate* unmanaged[Cdecl]<uint, uint, void>)detach;
        linkAndRelease = LinkAndRelease;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ProgramCall(uint program);

    /// <summary>Returns null where the driver lacks a function this needs, and GL is then used as it is.</summary>
    public static ShaderRelease? Over(Func<string, nint> find) =>
        (find("glLinkProgram"), find("glGetAttachedShaders"), find("glDetachShader")) is var (link, attached, detach)
        && link != 0 && attached != 0 && detach != 0
            ? new ShaderRelease(find, link, attached, detach)
            : null;

    /// <summary>Finds a GL function as the driver does, but linking through this.</summary>
    public nint Find(string name) =>
        name == "glLinkProgram" ? Marshal.GetFunctionPointerForDelegate(linkAndRelease) : find(name);

    private void LinkAndRelease(uint program)
    {
        link(program);
        var shaders = stackalloc uint[MostShaders];
        var count = 0;
        attached(program, MostShaders, &count, shaders);
        for (var i = 0; i < count; i++)
            detach(program, shaders[i]);
    }
}
