using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Corvane.GridloVantry.Desktop.Window;

/// <summary>
/// Links a program again after a draw with it made the software GL driver compile, so that what it compiled is found by the
/// next process. That driver compiles a program anew for each new way of drawing with it (the picture's size and filter, the
/// blending), at the first draw that needs it, and files the result on disk under a key taken from the program's code; but
/// compiling rewrites that code in place. From then on the process seeks and files the program's other ways under other keys
/// than a process that has compiled nothing yet, so each process finds only part of what those before it compiled, and
/// compiles the rest again in the frames that first need it. Linked again from its sources, the program has its code as it
/// came, and every way of drawing with it is keyed alike in every process.
/// </summary>
public sealed unsafe class ProgramRelink
{
    // Finding a compiled way on disk takes a few milliseconds at most, compiling one eight or more. A draw this long compiled
    // one, or waited for the frame before it to be drawn, and a needless link costs the program's ways found on disk again.
    public const double CompiledMilliseconds = 8;

    // A thread that compiled worked for at least this share of the time since drawing began.
    private const double WorkingShare = 0.5;

    private const uint CurrentProgram = 0x8B8D, BoundTexture = 0x8069, BoundSampler = 0x8919;
    private const uint ShaderType = 0x8B4F, SourceLength = 0x8B88, ActiveUniforms = 0x8B86;
    private const int MostShaders = 4, LongestName = 256, MostValues = 16;

    // The draw functions that Skia may call, with how many arguments each takes.
    private static readonly Dictionary<string, int> Arguments = new()
    {
        ["glDrawArrays"] = 3,
        ["glDrawArraysIndirect"] = 2,
        ["glDrawArraysInstanced"] = 4,
        ["glDrawArraysInstancedBaseInstance"] = 5,
        ["glDrawElements"] = 4,
        ["glDrawElementsIndirect"] = 3,
        ["glDrawElementsInstanced"] = 5,
        ["glDrawElementsInstancedBaseVertexBaseInstance"] = 7,
        ["glDrawRangeElements"] = 6,
        ["glMultiDrawArraysIndirect"] = 4,
        ["glMultiDrawElementsIndirect"] = 5,
    };

    private static readonly string[] Needed =
    [
        "glLinkProgram", "glDeleteProgram", "glGetIntegerv", "glGetAttachedShaders", "glGetShaderiv", "glGetShaderSource",
        "glCreateShader", "glShaderSource", "glCompileShader", "glAttachShader", "glDetachShader", "glDeleteShader",
        "glGetProgramiv", "glGetActiveUniform", "glGetUniformLocation", "glGetUniformfv", "glGetUniformiv",
        "glProgramUniform1fv", "glProgramUniform2fv", "glProgramUniform3fv", "glProgramUniform4fv", "glProgramUniform1iv",
        "glProgramUniform2iv", "glProgramUniform3iv", "glProgramUniform4iv", "glProgramUniform1uiv", "glProgramUniform2uiv",
        "glProgramUniform3uiv", "glProgramUniform4uiv", "glProgramUniformMatrix2fv", "glProgramUniformMatrix3fv",
        "glProgramUniformMatrix4fv",
    ];

    private readonly Func<string, nint> find;
    private readonly Func<long> ticks;
    private readonly Func<TimeSpan?> working;
    private readonly long compiled;
    private readonly Dictionary<string, nint> driver;
    private readonly Dictionary<string, nint> wrapped = [];
    private readonly List<Delegate> kept = [];

    // Each linked program's shaders, by kind, for as long as the program lives.
    private readonly Dictionary<uint, (uint Kind, byte[] Source)[]> sources = [];

    // What each program last drew with when it was linked again. A draw that waits does so again in the frames after, with the
    // same picture and filter; one that compiles is not long again with them, as the next frame finds what it compiled.
    private readonly Dictionary<uint, (int Texture, int Sampler)> relinkedAfter = [];
    private bool isBroken;
    private (long Ticks, TimeSpan? Working) mark;

    private ProgramRelink(Func<string, nint> find, Dictionary<string, nint> driver, Func<long> ticks, Func<TimeSpan?> working)
    {
        this.working = working;
        this.find = find;
        this.driver = driver;
        this.ticks = ticks;
        compiled = (long)(CompiledMilliseconds * Stopwatch.Frequency / 1000);
        Mark();
        wrapped["glLinkProgram"] = Keep<ProgramCall>(LinkAndRemember);
        wrapped["glDeleteProgram"] = Keep<ProgramCall>(DeleteAndForget);
        foreach (var name in Arguments.Keys)
            if (find(name) is not 0 and var draw)
                wrapped[name] = Wrap(name, draw);
    }

    // The shapes of the functions it stands in for: one that takes a program, and the draws, which take a mode and then as
    // many words as each function does. A stand-in driver is made of them too.
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void ProgramCall(uint program);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void Draw2(uint mode, nint a);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void Draw3(uint mode, nint a, nint b);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void Draw4(uint mode, nint a, nint b, nint c);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void Draw5(uint mode, nint a, nint b, nint c, nint d);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void Draw6(uint mode, nint a, nint b, nint c, nint d, nint e);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void Draw7(uint mode, nint a, nint b, nint c, nint d, nint e, nint f);

    /// <summary>How many times a program was linked again.</summary>
    public int Relinks { get; private set; }

    /// <summary>Returns null where the driver lacks a function this needs, and GL is then used as it is.</summary>
    public static ProgramRelink? Over(Func<string, nint> find) => Over(find, Stopwatch.GetTimestamp, ThreadClock.Now);

    /// <summary>Returns null where the driver lacks a function this needs, and GL is then used as it is.</summary>
    /// <param name="find">Finds the functions below this one, its links included.</param>
    /// <param name="ticks">The clock that draws are timed on, in <see cref="Stopwatch.Frequency"/>'s ticks.</param>
    /// <param name="working">The processor time that the thread that draws has used, or null where it is not known.</param>
    public static ProgramRelink? Over(Func<string, nint> find, Func<long> ticks, Func<TimeSpan?> working)
    {
        var driver = Needed.ToDictionary(name => name, find);
        return driver.Values.Contains(0) ? null : new ProgramRelink(find, driver, ticks, working);
    }

    /// <summary>Drawing begins: a long draw is weighed against how much the thread that draws has worked since.</summary>
    public void Mark() => mark = (ticks(), working());

    /// <summary>Finds a GL function as the driver does, but drawing, linking and deleting programs through this.</summary>
    public nint Find(string name) => wrapped.TryGetValue(name, out var function) ? function : find(name);

    // Every draw function's arguments are a mode and then integers and pointers, each passed in a register or slot of its own.
    private nint Wrap(string name, nint draw) => Arguments[name] switch
    {
        2 => Keep<Draw2>((a, b) =>
        {
            var began = ticks();
            ((delegate* unmanaged[Cdecl]<uint, nint, void>)draw)(a, b);
            Drawn(began);
        }),
        3 => Keep<Draw3>((a, b, c) =>
        {
            var began = ticks();
            ((delegate* unmanaged[Cdecl]<uint, nint, nint, void>)draw)(a, b, c);
            Drawn(began);
        }),
        4 => Keep<Draw4>((a, b, c, d) =>
        {
            var began = ticks();
            ((delegate* unmanaged[Cdecl]<uint, nint, nint, nint, void>)draw)(a, b, c, d);
            Drawn(began);
        }),
        5 => Keep<Draw5>((a, b, c, d, e) =>
        {
            var began = ticks();
            ((delegate* unmanaged[Cdecl]<uint, nint, nint, nint, nint, void>)draw)(a, b, c, d, e);
            Drawn(began);
        }),
        6 => Keep<Draw6>((a, b, c, d, e, f) =>
        {
            var began = ticks();
            ((delegate* unmanaged[Cdecl]<uint, nint, nint, nint, nint, nint, void>)draw)(a, b, c, d, e, f);
            Drawn(began);
        }),
        _ => Keep<Draw7>((a, b, c, d, e, f, g) =>
        {
            var began = ticks();
            ((delegate* unmanaged[Cdecl]<uint, nint, nint, nint, nint, nint, nint, void>)draw)(a, b, c, d, e, f, g);
            Drawn(began);
        }),
    };

    private void Drawn(long began)
    {
        if (ticks() - began < compiled)
            return;

        // The thread that draws compiles the whole time; waiting, for the frame before or for a busy machine, it does not work.
        var since = mark;
        Mark();
        if (since.Working is { } before && mark.Working is { } now
            && (now - before).TotalSeconds < WorkingShare * (mark.Ticks - since.Ticks) / Stopwatch.Frequency)
            return;

        int program, texture, sampler;
        Call<uint, nint>("glGetIntegerv", CurrentProgram, (nint)(&program));
        Call<uint, nint>("glGetIntegerv", BoundTexture, (nint)(&texture));
        Call<uint, nint>("glGetIntegerv", BoundSampler, (nint)(&sampler));
        if (!sources.ContainsKey((uint)program)
            || relinkedAfter.TryGetValue((uint)program, out var last) && last == (texture, sampler))
            return;

        relinkedAfter[(uint)program] = (texture, sampler);
        Relink((uint)program);
        Mark();
    }

    private void LinkAndRemember(uint program)
    {
        var shaders = stackalloc uint[MostShaders];
        var count = 0;
        Call<uint, int, nint, nint>("glGetAttachedShaders", program, MostShaders, (nint)(&count), (nint)shaders);
        var captured = new (uint Kind, byte[] Source)[count];
        for (var i = 0; i < count; i++)
            captured[i] = (Parameter("glGetShaderiv", shaders[i], ShaderType), Source(shaders[i]));

        Call<uint>("glLinkProgram", program);
        relinkedAfter.Remove(program);

        // A program linked from nothing would be linked again into one that draws nothing.
        if (count > 0)
            sources[program] = captured;
        else
            sources.Remove(program);
    }

    private void DeleteAndForget(uint program)
    {
        sources.Remove(program);
        relinkedAfter.Remove(program);
        Call<uint>("glDeleteProgram", program);
    }

    private byte[] Source(uint shader)
    {
        var length = (int)Parameter("glGetShaderiv", shader, SourceLength);
        var text = new byte[Math.Max(length, 1)];
        var written = 0;
        fixed (byte* into = text)
            Call<uint, int, nint, nint>("glGetShaderSource", shader, text.Length, (nint)(&written), (nint)into);
        return text[..written];
    }

    private void Relink(uint program)
    {
        if (isBroken || !sources.TryGetValue(program, out var shaders) || Uniforms(program) is not { } uniforms)
            return;

        var made = new uint[shaders.Length];
        for (var i = 0; i < shaders.Length; i++)
        {
            made[i] = ((delegate* unmanaged[Cdecl]<uint, uint>)driver["glCreateShader"])(shaders[i].Kind);
            var length = shaders[i].Source.Length;
            fixed (byte* text = shaders[i].Source)
                Call<uint, int, nint, nint>("glShaderSource", made[i], 1, (nint)(&text), (nint)(&length));
            Call<uint>("glCompileShader", made[i]);
            Call<uint, uint>("glAttachShader", program, made[i]);
        }

        // The link this calls may have let go of the shaders already; detaching one twice would leave an error to be found.
        Call<uint>("glLinkProgram", program);
        var attached = stackalloc uint[MostShaders];
        var count = 0;
        Call<uint, int, nint, nint>("glGetAttachedShaders", program, MostShaders, (nint)(&count), (nint)attached);
        foreach (var shader in made)
        {
            if (new ReadOnlySpan<uint>(attached, count).Contains(shader))
                Call<uint, uint>("glDetachShader", program, shader);
            Call<uint>("glDeleteShader", shader);
        }

        // Skia keeps the places it found its uniforms at after the first link. The driver gives the same code the same places;
        // should one ever move, the program is broken either way, but no other is linked again.
        isBroken = uniforms.Any(uniform => Location(program, uniform.Name) != uniform.At);

        // Linking sets every uniform to nothing, and Skia sets again only those it believes have changed.
        foreach (var uniform in uniforms)
            uniform.Restore(this, program);
        Relinks++;
    }

    // Returns the program's uniforms with their values, or null if one is of a kind that cannot be set back.
    private List<Uniform>? Uniforms(uint program)
    {
        var uniforms = new List<Uniform>();
        var name = stackalloc byte[LongestName];
        for (uint i = 0, count = Parameter("glGetProgramiv", program, ActiveUniforms); i < count; i++)
        {
            int length = 0, size = 0;
            uint type = 0;
            ((delegate* unmanaged[Cdecl]<uint, uint, int, int*, int*, uint*, byte*, void>)driver["glGetActiveUniform"])(
                program, i, LongestName, &length, &size, &type, name);
            if (Uniform.SetterOf(type) is not { } setter)
                return null;

            var text = Encoding.ASCII.GetString(name, length);
            var isArray = text.EndsWith("[0]", StringComparison.Ordinal);
            for (var element = 0; element < size; element++)
            {
                var named = isArray ? $"{text[..^3]}[{element}]" : text;
                var at = Location(program, named);
                // Only the driver's own uniforms have no location; any other, its name cut short, could not be set back.
                if (at < 0 && text.StartsWith("gl_", StringComparison.Ordinal))
                    continue;
                if (at < 0)
                    return null;

                var uniform = new Uniform(named, at, setter, new byte[4 * MostValues]);
                fixed (byte* value = uniform.Value)
                    Call<uint, int, nint>(setter.EndsWith("fv", StringComparison.Ordinal) ? "glGetUniformfv" : "glGetUniformiv",
                        program, at, (nint)value);
                uniforms.Add(uniform);
            }
        }

        return uniforms;
    }

    private int Location(uint program, string name)
    {
        var text = Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* named = text)
            return ((delegate* unmanaged[Cdecl]<uint, byte*, int>)driver["glGetUniformLocation"])(program, named);
    }

    private uint Parameter(string function, uint of, uint name)
    {
        var value = 0;
        Call<uint, uint, nint>(function, of, name, (nint)(&value));
        return (uint)value;
    }

    private nint Keep<T>(T function) where T : Delegate
    {
        kept.Add(function);
        return Marshal.GetFunctionPointerForDelegate(function);
    }

    private void Call<TA>(string function, TA a) => ((delegate* unmanaged[Cdecl]<TA, void>)driver[function])(a);

    private void Call<TA, TB>(string function, TA a, TB b) => ((delegate* unmanaged[Cdecl]<TA, TB, void>)driver[function])(a, b);

    private void Call<TA, TB, TC>(string function, TA a, TB b, TC c) =>
        ((delegate* unmanaged[Cdecl]<TA, TB, TC, void>)driver[function])(a, b, c);

    private void Call<TA, TB, TC, TD>(string function, TA a, TB b, TC c, TD d) =>
        ((delegate* unmanaged[Cdecl]<TA, TB, TC, TD, void>)driver[function])(a, b, c, d);

    private void Call<TA, TB, TC, TD, TE>(string function, TA a, TB b, TC c, TD d, TE e) =>
        ((delegate* unmanaged[Cdecl]<TA, TB, TC, TD, TE, void>)driver[function])(a, b, c, d, e);

    private sealed record Uniform(string Name, int At, string Setter, byte[] Value)
    {
        // The kinds of uniform that Skia's programs have: numbers, vectors, square matrices and samplers.
        public static string? SetterOf(uint type) => type switch
        {
            0x1406 => "glProgramUniform1fv",
            0x8B50 => "glProgramUniform2fv",
            0x8B51 => "glProgramUniform3fv",
            0x8B52 => "glProgramUniform4fv",
            0x8B5A => "glProgramUniformMatrix2fv",
            0x8B5B => "glProgramUniformMatrix3fv",
            0x8B5C => "glProgramUniformMatrix4fv",
            0x1404 or 0x8B56 => "glProgramUniform1iv",
            0x8B53 or 0x8B57 => "glProgramUniform2iv",
            0x8B54 or 0x8B58 => "glProgramUniform3iv",
            0x8B55 or 0x8B59 => "glProgramUniform4iv",
            0x1405 => "glProgramUniform1uiv",
            0x8DC6 => "glProgramUniform2uiv",
            0x8DC7 => "glProgramUniform3uiv",
            0x8DC8 => "glProgramUniform4uiv",
            (>= 0x8B5D and <= 0x8B64) or 0x8D66 or (>= 0x8DC0 and <= 0x8DC5) or (>= 0x8DC9 and <= 0x8DD8)
                or (>= 0x9108 and <= 0x910D) => "glProgramUniform1iv",
            _ => null,
        };

        public void Restore(ProgramRelink relink, uint program)
        {
            fixed (byte* value = Value)
            {
                if (Setter.Contains("Matrix", StringComparison.Ordinal))
                    relink.Call<uint, int, int, byte, nint>(Setter, program, At, 1, 0, (nint)value);
                else
                    relink.Call<uint, int, int, nint>(Setter, program, At, 1, (nint)value);
            }
        }
    }
}
