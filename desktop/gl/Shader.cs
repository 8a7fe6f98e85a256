/*
 * Builds a GL program from embedded source files and feeds it its parameters. The constructor
 * compiles both stages, links them and assigns the texture units; a refusal by the driver ends in
 * a StartupException with its log. Use then has to come before each draw that needs this program
 * or new parameters.
 */
using System.Text;

namespace Highseat.Desktop;

/// <summary>
/// A program made of files of shaders/, with common.glsl before each stage.
/// It takes its view from a uniform block, and what changes between draws from one array, "uParameters".
/// </summary>
internal sealed unsafe class Shader : IDisposable
{
    private const int k_LogCapacity = 2048;

    private readonly uint m_Program = Gl.CreateProgram();
    private readonly int m_Parameters;

    /// <param name="definitions">Lines for the preprocessor, put before both stages.</param>
    public Shader(string vertexFile, string[] fragmentFiles, string definitions = "")
    {
        // GLSL wants the version ahead of everything but comments and blanks, and the definitions
        // come before the common code so that it can test them.
        string head = $"#version 330 core\n{definitions}\n{Read("common.glsl")}";
        Attach(GlEnum.VertexShader, head + Read(vertexFile), vertexFile);
        // The files are joined in the order given, so later ones can use what earlier ones
        // declare. At least one is needed, as the last gives its name to error messages.
        Attach(GlEnum.FragmentShader, head + string.Concat(fragmentFiles.Select(Read)), fragmentFiles[^1]);
        Gl.LinkProgram(m_Program);
        Check(m_Program, Gl.GetProgramiv, GlEnum.LinkStatus, Gl.GetProgramInfoLog, fragmentFiles[^1]);

        // Uniform1i writes to the program in use. The values stay with the program, so once is
        // enough.
        Gl.UseProgram(m_Program);
        m_Parameters = Find("uParameters");
        // The unit Picture, for example, feeds the sampler "uPicture". A sampler that the program
        // lacks gets location -1, which GL ignores.
        foreach (TextureUnit unit in Enum.GetValues<TextureUnit>())
            Gl.Uniform1i(Find($"u{unit}"), (int)unit);
    }

    /// <summary>
    /// Fills the array from its start; elements beyond those passed keep their earlier values.
    /// </summary>
    public void Use(params ReadOnlySpan<Vector4> parameters)
    {
        Gl.UseProgram(m_Program);
        fixed (Vector4* first = parameters)
            Gl.Uniform4fv(m_Parameters, parameters.Length, first);
    }

    public void Dispose() => Gl.DeleteProgram(m_Program);

    private static string Read(string file)
    {
        using var reader = new StreamReader(typeof(Shader).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    private static void Check(
        uint name,
        delegate* unmanaged<uint, GlEnum, int*, void> query,
        GlEnum status,
        delegate* unmanaged<uint, int, int*, byte*, void> readLog,
        string file)
    {
        int result;
        query(name, status, &result);
        if (result != 0)
            return;

        byte* log = stackalloc byte[k_LogCapacity];
        // The result now receives the log's length, without its closing zero. A longer log is cut
        // to the capacity.
        readLog(name, k_LogCapacity, &result, log);
        string reason = Encoding.UTF8.GetString(log, result).ReplaceLineEndings(" ");
        throw new StartupException($"The graphics driver refused the shader {file}: {reason}");
    }

    private void Attach(GlEnum stage, string source, string file)
    {
        uint shader = Gl.CreateShader(stage);
        fixed (byte* text = Encoding.UTF8.GetBytes(source + '\0'))
        {
            byte* first = text;
            Gl.ShaderSource(shader, 1, &first, null);
        }

        Gl.CompileShader(shader);
        Check(shader, Gl.GetShaderiv, GlEnum.CompileStatus, Gl.GetShaderInfoLog, file);
        Gl.AttachShader(m_Program, shader);
        // Only marks the shader for deletion: GL keeps it while it is attached to the program.
        Gl.DeleteShader(shader);
    }

    private int Find(string uniform)
    {
        fixed (byte* text = Encoding.UTF8.GetBytes(uniform + '\0'))
            return Gl.GetUniformLocation(m_Program, text);
    }
}
