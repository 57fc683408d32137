/*
 * Checks ProgramRelink, which stands between a caller and the GL functions and links a program
 * again after a draw long enough to show that the driver compiled. FakeDriver supplies those
 * functions as native pointers over dictionaries of programs, shaders and uniforms, and its clock
 * moves just when something is drawn. A test links a program through the relinker, makes it
 * current in the driver and draws with a chosen duration. Relinks and the driver's own records
 * then tell whether it was linked again, from which sources and with which uniform values.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using Corvane.GridloVantry.Desktop.Window;

namespace Vantry.Tests.Desktop.Window;

public sealed unsafe class ProgramRelinkTests
{
    /// <summary>
    /// These are OpenGL's own enum values, because ProgramRelink receives them from the driver as
    /// shader kinds and uniform types.
    /// </summary>
    private const uint Vertex = 0x8B31, Fragment = 0x8B30, Vec4 = 0x8B52, Mat3 = 0x8B5B, Sampler2D = 0x8B5E, Mat2x3 = 0x8B65;

    // Under the link that lets go of the shaders, as in the window, and alone.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADrawThatCompiledLinksItsProgramAgainFromItsSourcesAndSetsItsUniformsBackAsTheyWere(bool released)
    {
        var driver = new FakeDriver();
        // With released set, the relinker calls the driver through ShaderRelease, which detaches
        // the shaders after a link. Otherwise the test empties the list itself below. Either way
        // the sources must have been read during the first link.
        var relink = ProgramRelink.Over(released ? ShaderRelease.Over(driver.Find)!.Find : driver.Find, () => driver.Ticks, () => driver.Working)!;
        var program = driver.Program(("vertex code", Vertex), ("fragment code", Fragment));
        driver.Uniform(program, "uColor", Vec4, 1, 2, 3, 4);
        driver.Uniform(program, "uView", Mat3, 1, 0, 0, 0, 1, 0, 5, 6, 1);
        driver.Uniform(program, "uSampler", Sampler2D, 2);
        driver.UniformArray(program, "uStops", Vec4, 3);
        Link(relink, program);
        if (!released)
            driver.Attached[program].Clear();
        // Has to follow the link, which sets the uniforms to zero. The values given to Uniform
        // above are gone by now.
        driver.SetValues(program);
        // Counted after the first link, so a shader that the second link creates and does not
        // delete shows up as a difference.
        var shaders = driver.Shaders.Count;

        driver.Current = program;
        // Half the threshold is an ordinary draw and must change nothing.
        Draw(relink, driver, ProgramRelink.CompiledMilliseconds / 2);
        Assert.Equal(0, relink.Relinks);

        // Linking clears the values, so they match afterwards only if the relinker read them
        // before its link and wrote them back after it.
        var before = driver.Values(program);
        Draw(relink, driver, ProgramRelink.CompiledMilliseconds * 3);

        Assert.Equal(1, relink.Relinks);
        Assert.Equal(2, driver.Links[program]);
        Assert.Equal([("vertex code", Vertex), ("fragment code", Fragment)], driver.LinkedFrom[program]);
        Assert.Equal(before, driver.Values(program));
        // The shaders made for the second link must be detached again, and Errors below counts a
        // detach of one that was not attached.
        Assert.Empty(driver.Attached[program]);
        Assert.Equal(shaders, driver.Shaders.Count);
        Assert.Equal(0, driver.Errors);
    }

    // Called as Skia calls them, with 32-bit integers where the functions take them, and a negative base vertex.
    [Theory]
    [InlineData("glDrawArrays", 3)]
    [InlineData("glDrawArraysIndirect", 2)]
    [InlineData("glDrawArraysInstanced", 4)]
    [InlineData("glDrawArraysInstancedBaseInstance", 5)]
    [InlineData("glDrawElements", 4)]
    [InlineData("glDrawElementsIndirect", 3)]
    [InlineData("glDrawElementsInstanced", 5)]
    [InlineData("glDrawElementsInstancedBaseVertexBaseInstance", 7)]
    [InlineData("glDrawRangeElements", 6)]
    [InlineData("glMultiDrawArraysIndirect", 4)]
    [InlineData("glMultiDrawElementsIndirect", 5)]
    public void EveryDrawFunctionPassesItsArgumentsOnAndLinksAgainAfterACompile(string name, int arguments)
    {
        var (driver, relink, _) = Current();
        driver.DrawTakes = ProgramRelink.CompiledMilliseconds * 3;

        var draw = relink.Find(name);
        // A different pointer shows that the relinker has put its own function in front of the
        // driver's.
        Assert.NotEqual(driver.Find(name), draw);
        const uint mode = 4;
        // The cast must have as many parameters as the function behind the pointer, so the row's
        // count chooses it. Seven arguments go to the default case.
        switch (arguments)
        {
            case 2: ((delegate* unmanaged[Cdecl]<uint, int, void>)draw)(mode, 11); break;
            case 3: ((delegate* unmanaged[Cdecl]<uint, int, int, void>)draw)(mode, 11, 12); break;
            case 4: ((delegate* unmanaged[Cdecl]<uint, int, int, int, void>)draw)(mode, 11, 12, 13); break;
            case 5: ((delegate* unmanaged[Cdecl]<uint, int, int, int, int, void>)draw)(mode, 11, 12, 13, 14); break;
            case 6: ((delegate* unmanaged[Cdecl]<uint, int, int, int, int, int, void>)draw)(mode, 11, 12, 13, 14, 15); break;
            default: ((delegate* unmanaged[Cdecl]<uint, int, int, int, int, int, int, void>)draw)(mode, 11, 12, 13, 14, -1, 16); break;
        }

        // The first values, as many as the function takes, are expected. The sixth is 15 for
        // glDrawRangeElements, but -1 where it is the base vertex of the seven-argument call.
        int[] passed = [(int)mode, 11, 12, 13, 14, arguments == 7 ? -1 : 15, 16];
        Assert.Equal(name, driver.LastDraw.Name);
        Assert.Equal(passed[..arguments], driver.LastDraw.Arguments);
        Assert.Equal(1, relink.Relinks);
    }

    // A draw waits when it draws from a picture that the frame before is still drawing into, or when the machine is busy: the
    // thread that draws does no work meanwhile, and waits again in the next frames with the same picture.
    [Fact]
    public void ALongDrawThatWaitedLinksNothingAgain()
    {
        var (driver, relink, program) = Current();

        // The clock will advance by twice the threshold while Working stands still, so elapsed
        // time alone must not cause a link.
        driver.Waits = true;
        relink.Mark();
        Draw(relink, driver, ProgramRelink.CompiledMilliseconds * 2);
        Assert.Equal(0, relink.Relinks);

        (driver.Waits, driver.Texture) = (false, 5);
        // Two long working draws with picture 5 bring one link between them, so a repeat with the
        // same program and picture is not taken for another compile.
        Draw(relink, driver, ProgramRelink.CompiledMilliseconds * 2);
        Draw(relink, driver, ProgramRelink.CompiledMilliseconds * 2);
        Assert.Equal(1, relink.Relinks);

        // Another picture makes a long draw count again. The driver then has three links: the
        // test's own and two by the relinker.
        driver.Texture = 6;
        Draw(relink, driver, ProgramRelink.CompiledMilliseconds * 2);
        Assert.Equal(2, relink.Relinks);
        Assert.Equal(3, driver.Links[program]);
    }

    [Fact]
    public void ADeletedProgramsNameIsRelinkedOnlyFromWhatIsLinkedUnderItLater()
    {
        var driver = new FakeDriver();
        var relink = ProgramRelink.Over(driver.Find, () => driver.Ticks, () => driver.Working)!;
        var program = driver.Program(("old code", Fragment));
        Link(relink, program);
        ((delegate* unmanaged[Cdecl]<uint, void>)relink.Find("glDeleteProgram"))(program);

        // Set directly, with no glUseProgram. The relinker learns the current program by asking
        // the driver.
        driver.Current = program;
        // Were the old sources still remembered under this number, this draw would link them into
        // a program that is gone.
        Draw(relink, driver, ProgramRelink.CompiledMilliseconds * 3);
        Assert.Equal(0, relink.Relinks);

        // GL may give out the number of a deleted program again, and this does so with other code.
        driver.Reuse(program, ("new code", Fragment));
        Link(relink, program);
        // With nothing attached, the new code can only come from what was read at the second Link.
        driver.Attached[program].Clear();
        Draw(relink, driver, ProgramRelink.CompiledMilliseconds * 3);
        Assert.Equal(1, relink.Relinks);
        Assert.Equal([("new code", Fragment)], driver.LinkedFrom[program]);
    }

    // A kind of uniform that is not set back, and a name too long to be read whole.
    [Theory]
    [InlineData("uSkew", Mat2x3)]
    [InlineData("uColor", Vec4, 300)]
    public void AProgramWithAUniformThatCannotBeSetBackIsLeftAsItIs(string name, uint type, int length = 0)
    {
        var driver = new FakeDriver();
        var relink = ProgramRelink.Over(driver.Find, () => driver.Ticks, () => driver.Working)!;
        var program = driver.Program(("code", Fragment));
        // PadRight with 0 leaves the name as it is, and with 300 fills it up with x. The other
        // tests set a Vec4 back, so in that row the length alone is what stops the relinker.
        driver.Uniform(program, name.PadRight(length, 'x'), type, 1, 2, 3, 4, 5, 6);
        Link(relink, program);

        driver.Current = program;
        Draw(relink, driver, ProgramRelink.CompiledMilliseconds * 3);

        // Linking would leave the uniform at zero with no way to restore it, so a slow draw is the
        // lesser harm.
        Assert.Equal(0, relink.Relinks);
        Assert.Equal(1, driver.Links[program]);
    }

    [Theory]
    [InlineData("glGetActiveUniform")]
    [InlineData("glProgramUniformMatrix4fv")]
    [InlineData("glDeleteProgram")]
    public void WithoutAFunctionItNeedsGlIsUsedAsItIs(string missing)
    {
        var driver = new FakeDriver();
        // A lookup that gives 0 means the driver lacks the function. Over then returns null, and
        // the caller has to go on with the driver's own functions.
        Assert.Null(ProgramRelink.Over(name => name == missing ? 0 : driver.Find(name), () => driver.Ticks, () => driver.Working));
        // For a function it does not wrap, Find hands on the driver's pointer unchanged.
        Assert.Equal(driver.Find("glUseProgram"), ProgramRelink.Over(driver.Find, () => driver.Ticks, () => driver.Working)!.Find("glUseProgram"));
    }

    // A program linked as Skia links it, whose shaders the link below has let go of, in use.
    private static (FakeDriver Driver, ProgramRelink Relink, uint Program) Current()
    {
        var driver = new FakeDriver();
        var relink = ProgramRelink.Over(driver.Find, () => driver.Ticks, () => driver.Working)!;
        var program = driver.Program(("code", Fragment));
        Link(relink, program);
        // From here the driver cannot name the program's shaders, so a link has to use the sources
        // that the relinker kept.
        driver.Attached[program].Clear();
        driver.Current = program;
        return (driver, relink, program);
    }

    private static void Draw(ProgramRelink relink, FakeDriver driver, double milliseconds)
    {
        // The fake's clock moves inside the call, so the relinker sees the given time pass between
        // its readings before and after the draw.
        driver.DrawTakes = milliseconds;
        ((delegate* unmanaged[Cdecl]<uint, int, int, void>)relink.Find("glDrawArrays"))(4, 0, 3);
    }

    /// <summary>
    /// Goes through the relinker's pointer, since that is where it learns a program's sources. A
    /// link made on the driver directly would pass it by.
    /// </summary>
    private static void Link(ProgramRelink relink, uint program) =>
        ((delegate* unmanaged[Cdecl]<uint, void>)relink.Find("glLinkProgram"))(program);

    // A driver that keeps programs, shaders and uniforms, and counts what a real one would report as an error.
    private sealed class FakeDriver
    {
        private readonly Dictionary<string, nint> functions = [];
        /// <summary>
        /// A native pointer does not keep its delegate alive. Without this list the garbage
        /// collector could take the delegates while the relinker still holds their pointers, and
        /// the next call would crash.
        /// </summary>
        private readonly List<Delegate> kept = [];
        /// <summary>
        /// The place in a program's list is the uniform's location, and Value has 16 numbers
        /// whatever the type, the size of the largest matrix.
        /// </summary>
        private readonly Dictionary<uint, List<(string Name, uint Type, float[] Value)>> uniforms = [];
        /// <summary>
        /// Programs and shaders draw from one counter, so a number never stands for both.
        /// </summary>
        private uint next = 10;

        public FakeDriver()
        {
            foreach (var (name, arguments) in new[] { ("glDrawArrays", 3), ("glDrawArraysIndirect", 2),
                         ("glDrawArraysInstanced", 4), ("glDrawArraysInstancedBaseInstance", 5), ("glDrawElements", 4),
                         ("glDrawElementsIndirect", 3), ("glDrawElementsInstanced", 5),
                         ("glDrawElementsInstancedBaseVertexBaseInstance", 7), ("glDrawRangeElements", 6),
                         ("glMultiDrawArraysIndirect", 4), ("glMultiDrawElementsIndirect", 5) })
                Add(name, arguments switch
                {
                    2 => (ProgramRelink.Draw2)((m, a) => Drawn(name, (nint)m, a)),
                    3 => (ProgramRelink.Draw3)((m, a, b) => Drawn(name, (nint)m, a, b)),
                    4 => (ProgramRelink.Draw4)((m, a, b, c) => Drawn(name, (nint)m, a, b, c)),
                    5 => (ProgramRelink.Draw5)((m, a, b, c, d) => Drawn(name, (nint)m, a, b, c, d)),
                    6 => (ProgramRelink.Draw6)((m, a, b, c, d, e) => Drawn(name, (nint)m, a, b, c, d, e)),
                    _ => (ProgramRelink.Draw7)((m, a, b, c, d, e, f) => Drawn(name, (nint)m, a, b, c, d, e, f)),
                });
            Add("glUseProgram", (ProgramRelink.ProgramCall)(program => Current = program));
            Add("glLinkProgram", (ProgramRelink.ProgramCall)(program =>
            {
                Links[program] = Links.GetValueOrDefault(program) + 1;
                // A copy of the sources at this moment, so detaching or deleting the shaders later
                // does not change what a test finds here.
                LinkedFrom[program] = [.. Attached[program].Select(shader => Shaders[shader])];
                // As in GL, a link sets the uniforms back to zero. This is what makes a forgotten
                // one visible.
                foreach (var uniform in uniforms.GetValueOrDefault(program, []))
                    Array.Clear(uniform.Value);
            }));
            Add("glDeleteProgram", (ProgramRelink.ProgramCall)(program => Attached.Remove(program)));
            // Answers for the current program and the bound texture, and 0 for any other name.
            Add("glGetIntegerv", (Get)((name, into) => *(int*)into = name switch
            {
                0x8B8D => (int)Current,
                0x8069 => Texture,
                _ => 0,
            }));
            Add("glGetAttachedShaders", (Attached4)((program, most, count, into) =>
            {
                var held = Attached[program].Take(most).ToArray();
                *(int*)count = held.Length;
                for (var i = 0; i < held.Length; i++)
                    ((uint*)into)[i] = held[i];
            }));
            // Any name but the kind is answered with the source's length in bytes and one for the
            // closing zero: "vertex code" gives 12.
            Add("glGetShaderiv", (Parameter)((shader, name, into) =>
                *(int*)into = name == 0x8B4F ? (int)Shaders[shader].Kind : Encoding.UTF8.GetByteCount(Shaders[shader].Source) + 1));
            // Copies no closing zero, so the caller has to go by the length written.
            Add("glGetShaderSource", (Source4)((shader, room, written, into) =>
            {
                var text = Encoding.UTF8.GetBytes(Shaders[shader].Source);
                Marshal.Copy(text, 0, into, Math.Min(text.Length, room));
                *(int*)written = Math.Min(text.Length, room);
            }));
            Add("glCreateShader", (Create)(kind =>
            {
                Shaders[next] = ("", kind);
                return next++;
            }));
            // Reads the first text and the first length of the two arrays, so the caller must pass
            // one string with its length.
            Add("glShaderSource", (Source4)((shader, count, texts, lengths) =>
                Shaders[shader] = (Marshal.PtrToStringUTF8(*(nint*)texts, *(int*)lengths), Shaders[shader].Kind)));
            Add("glCompileShader", (ProgramRelink.ProgramCall)(_ => { }));
            Add("glAttachShader", (Pair)((program, shader) => Attached[program].Add(shader)));
            Add("glDetachShader", (Pair)((program, shader) => Errors += Attached[program].Remove(shader) ? 0 : 1));
            Add("glDeleteShader", (ProgramRelink.ProgramCall)(shader => Shaders.Remove(shader)));
            // The name asked for is ignored: the answer is the number of active uniforms.
            Add("glGetProgramiv", (Parameter)((program, _, into) => *(int*)into = ActiveUniforms(program).Count));
            // Cuts the name to leave room for the closing zero, as GL does. With room for 256
            // bytes, a name of 300 letters would come back as 255.
            Add("glGetActiveUniform", (Active)((program, index, room, length, size, type, name) =>
            {
                var (named, kind, elements) = ActiveUniforms(program)[(int)index];
                var text = Encoding.ASCII.GetBytes(named)[..Math.Min(named.Length, room - 1)];
                Marshal.Copy([.. text, (byte)0], 0, name, text.Length + 1);
                (*(int*)length, *(int*)size, *(uint*)type) = (text.Length, elements, kind);
            }));
            // FindIndex gives -1 for an unknown name, as GL does. In the first test uStops[1] is
            // at 4, after uColor, uView, uSampler and uStops[0].
            Add("glGetUniformLocation", (Location)((program, name) =>
                uniforms[program].FindIndex(uniform => uniform.Name == Marshal.PtrToStringUTF8(name))));
            // Writes 16 numbers even for a vector, so the caller's buffer must have room for a
            // whole 4 by 4 matrix. The setters read 16 in the same way.
            Add("glGetUniformfv", (Value3)((program, at, into) => Marshal.Copy(uniforms[program][at].Value, 0, into, 16)));
            Add("glGetUniformiv", (Value3)((program, at, into) =>
            {
                for (var i = 0; i < 16; i++)
                    ((int*)into)[i] = (int)uniforms[program][at].Value[i];
            }));
            // The count is ignored and one location is written, so an array must be set element by
            // element: a single call with a count of 3 would leave the other two at zero.
            foreach (var (name, floats) in new[] { ("1fv", true), ("2fv", true), ("3fv", true), ("4fv", true), ("1iv", false),
                         ("2iv", false), ("3iv", false), ("4iv", false), ("1uiv", false), ("2uiv", false), ("3uiv", false),
                         ("4uiv", false) })
                Add($"glProgramUniform{name}", (Set4)((program, at, _, values) => Set(program, at, values, floats)));
            foreach (var name in new[] { "2fv", "3fv", "4fv" })
                Add($"glProgramUniformMatrix{name}", (SetMatrix)((program, at, _, _, values) => Set(program, at, values, true)));
        }

        /// <summary>
        /// The attribute fixes the calling convention of the pointer made from the delegate, which
        /// has to be the one the caller uses, or the stack could be spoilt on some platforms.
        /// </summary>
        [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
        private delegate void Get(uint name, nint into);

        [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
        private delegate void Attached4(uint program, int most, nint count, nint into);

        [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
        private delegate void Parameter(uint of, uint name, nint into);

        /// <summary>
        /// Serves both source functions. When reading, count is the room, a receives the length and
        /// b the text; when setting, a points to the texts and b to their lengths.
        /// </summary>
        [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
        private delegate void Source4(uint shader, int count, nint a, nint b);

        [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
        private delegate uint Create(uint kind);

        [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
        private delegate void Pair(uint program, uint shader);

        [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
        private delegate void Active(uint program, uint index, int room, nint length, nint size, nint type, nint name);

        [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
        private delegate int Location(uint program, nint name);

        [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
        private delegate void Value3(uint program, int at, nint into);

        [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
        private delegate void Set4(uint program, int at, int count, nint values);

        [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
        private delegate void SetMatrix(uint program, int at, int count, byte transpose, nint values);

        /// <summary>
        /// Counts in units of Stopwatch.Frequency, unlike DrawTakes, which is in milliseconds.
        /// </summary>
        public long Ticks { get; private set; }

        public (string Name, int[] Arguments) LastDraw { get; private set; }

        public double DrawTakes { get; set; }

        // A draw that waits takes its time without working.
        public bool Waits { get; set; }

        /// <summary>
        /// Stands for the work done by the drawing thread. It falls behind Ticks when a draw waits,
        /// and that gap is how the two are told apart.
        /// </summary>
        public TimeSpan Working { get; private set; }

        public uint Current { get; set; }

        public int Texture { get; set; }

        public int Errors { get; private set; }

        public Dictionary<uint, (string Source, uint Kind)> Shaders { get; } = [];

        public Dictionary<uint, List<uint>> Attached { get; } = [];

        public Dictionary<uint, int> Links { get; } = [];

        public Dictionary<uint, (string, uint)[]> LinkedFrom { get; } = [];

        /// <summary>
        /// An unknown name gives 0, as a lookup does for a function the driver lacks.
        /// </summary>
        public nint Find(string name) => functions.GetValueOrDefault(name);

        public uint Program(params (string Source, uint Kind)[] shaders)
        {
            var program = next++;
            Reuse(program, shaders);
            return program;
        }

        public void Reuse(uint program, params (string Source, uint Kind)[] shaders)
        {
            // Replaces the list of shaders but leaves Links as it was, so the count of links goes
            // on under a number used again.
            Attached[program] = [];
            foreach (var shader in shaders)
            {
                Shaders[next] = shader;
                Attached[program].Add(next++);
            }
        }

        public void Uniform(uint program, string name, uint type, params float[] value)
        {
            if (!uniforms.TryGetValue(program, out var held))
                uniforms[program] = held = [];
            // Filled up with zeros to 16. More than 16 values would make the array size negative
            // and throw.
            held.Add((name, type, [.. value, .. new float[16 - value.Length]]));
        }

        // An array, each of whose elements has a location of its own.
        public void UniformArray(uint program, string name, uint type, int elements)
        {
            // The elements become uStops[0], uStops[1] and so on at successive locations.
            // ActiveUniforms reports the first and counts those that begin with "uStops[", which
            // gives 3 here.
            for (var i = 0; i < elements; i++)
                Uniform(program, $"{name}[{i}]", type);
        }

        // Skia sets its uniforms after linking, as the test does here with the values given.
        public void SetValues(uint program)
        {
            // Each uniform gets numbers of its own, so a mix-up of locations shows: the first has
            // 2, 4, up to 32, the second 3, 5, up to 33. They are whole numbers, so the sampler's
            // survive being read as integers.
            for (var i = 0; i < uniforms[program].Count; i++)
                uniforms[program][i] = uniforms[program][i] with { Value = [.. Enumerable.Range(1, 16).Select(v => v * 2f + i)] };
        }

        /// <summary>
        /// Copies the arrays, because linking and setting change them in place. Without the copy,
        /// the values taken before would follow the change and the comparison would prove nothing.
        /// </summary>
        public float[][] Values(uint program) => [.. uniforms[program].Select(uniform => uniform.Value.ToArray())];

        // An array is one active uniform, named for its first element, with as many elements as it has.
        private List<(string Name, uint Type, int Elements)> ActiveUniforms(uint program) =>
        [
            .. uniforms.GetValueOrDefault(program, []).Where(uniform => !uniform.Name.EndsWith(']') || uniform.Name.EndsWith("[0]"))
                .Select(uniform => (uniform.Name, uniform.Type, uniform.Name.EndsWith("[0]")
                    ? uniforms[program].Count(other => other.Name.StartsWith(uniform.Name[..^2], StringComparison.Ordinal))
                    : 1)),
        ];

        private void Drawn(string name, params nint[] arguments)
        {
            LastDraw = (name, [.. arguments.Select(argument => (int)argument)]);
            // Milliseconds become ticks: at a frequency of 10,000,000, a draw of 30 ms adds
            // 300,000.
            Ticks += (long)(DrawTakes * Stopwatch.Frequency / 1000);
            if (!Waits)
                Working += TimeSpan.FromMilliseconds(DrawTakes);
        }

        private void Set(uint program, int at, nint values, bool floats)
        {
            // Writes into the array that the list holds, so the change needs no storing back.
            var into = uniforms[program][at].Value;
            for (var i = 0; i < 16; i++)
                into[i] = floats ? ((float*)values)[i] : ((int*)values)[i];
        }

        private void Add(string name, Delegate function)
        {
            kept.Add(function);
            functions[name] = Marshal.GetFunctionPointerForDelegate(function);
        }
    }
}
