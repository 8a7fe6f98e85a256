/*
 * Binds OpenGL's functions to typed function pointers at run time, and adds small helpers for the
 * steps that the drawing classes share. The static constructor runs at the first use of any
 * member: it loads the system's GL library, then fills each public field with the address of the
 * function of the same name. GL keeps its state per context, so the helpers act on the current one
 * and mostly leave bound what they bind. Later calls depend on those bindings, which makes the
 * order of calls matter.
 */
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;

namespace Highseat.Desktop;

/// <summary>
/// The OpenGL 3.3 calls that the painter uses, under their own names. The window library's wrappers lack 32-bit
/// indices, uniform blocks, depth comparison and multisampled targets. First use needs the window to be open.
/// </summary>
internal static unsafe class Gl
{
    /// <summary>
    /// Has to be set before the fields are filled, since Find looks into it. It stays loaded, as
    /// the pointers lead into it.
    /// </summary>
    private static readonly nint s_Library;

    /// <summary>
    /// Calls of the same signature share a declaration. Nothing checks a signature against the
    /// driver's, so a wrong parameter type corrupts the call instead of failing to compile.
    /// </summary>
    public static delegate* unmanaged<GlEnum, void> Enable, Disable, Clear, DepthFunc, FrontFace;
    public static delegate* unmanaged<GlEnum, void> ActiveTexture, GenerateMipmap, DrawBuffer, ReadBuffer;
    public static delegate* unmanaged<GlEnum, GlEnum, GlEnum, GlEnum, void> BlendFuncSeparate;
    public static delegate* unmanaged<int, void> DepthMask;
    public static delegate* unmanaged<double, double, void> DepthRange;
    public static delegate* unmanaged<float, float, void> PolygonOffset;
    public static delegate* unmanaged<float, float, float, float, void> ClearColor;
    public static delegate* unmanaged<int, int, int, int, void> Viewport, Scissor;
    public static delegate* unmanaged<GlEnum, nint> GetString;
    public static delegate* unmanaged<void> Flush;

    /// <summary>
    /// The calls that make and delete names share one shape, a count and a pointer to names, so
    /// that Create and Delete can take any of them.
    /// </summary>
    public static delegate* unmanaged<int, uint*, void> GenBuffers, GenVertexArrays, GenTextures;
    public static delegate* unmanaged<int, uint*, void> GenFramebuffers, GenRenderbuffers;
    public static delegate* unmanaged<int, uint*, void> DeleteBuffers, DeleteVertexArrays, DeleteTextures;
    public static delegate* unmanaged<int, uint*, void> DeleteFramebuffers, DeleteRenderbuffers;
    public static delegate* unmanaged<GlEnum, uint, void> BindBuffer, BindTexture;
    public static delegate* unmanaged<GlEnum, uint, void> BindFramebuffer, BindRenderbuffer;

    public static delegate* unmanaged<GlEnum, nint, void*, GlEnum, void> BufferData;
    public static delegate* unmanaged<GlEnum, uint, uint, void> BindBufferBase;
    public static delegate* unmanaged<uint, void> BindVertexArray, EnableVertexAttribArray;
    /// <summary>
    /// The last parameter is a byte offset into the bound array buffer, not an address.
    /// </summary>
    public static delegate* unmanaged<uint, int, GlEnum, int, int, nint, void> VertexAttribPointer;
    public static delegate* unmanaged<uint, uint, void> VertexAttribDivisor;
    public static delegate* unmanaged<GlEnum, int, int, void> DrawArrays;
    public static delegate* unmanaged<GlEnum, int, GlEnum, nint, int, void> DrawElementsInstanced;

    public static delegate* unmanaged<GlEnum, int, GlEnum, int, int, int, GlEnum, GlEnum, void*, void> TexImage2D;
    public static delegate* unmanaged<GlEnum, GlEnum, GlEnum, void> TexParameteri;
    public static delegate* unmanaged<GlEnum, int, GlEnum, int, int, void> RenderbufferStorageMultisample;
    public static delegate* unmanaged<GlEnum, GlEnum, GlEnum, uint, void> FramebufferRenderbuffer;
    public static delegate* unmanaged<GlEnum, GlEnum, uint, int, void> FramebufferTexture;
    public static delegate* unmanaged<int, int, int, int, int, int, int, int, GlEnum, GlEnum, void> BlitFramebuffer;
    public static delegate* unmanaged<int, int, int, int, GlEnum, GlEnum, void*, void> ReadPixels;

    public static delegate* unmanaged<GlEnum, uint> CreateShader;
    public static delegate* unmanaged<uint> CreateProgram;
    public static delegate* unmanaged<uint, int, byte**, int*, void> ShaderSource;
    public static delegate* unmanaged<uint, void> CompileShader, DeleteShader;
    public static delegate* unmanaged<uint, void> LinkProgram, UseProgram, DeleteProgram;
    public static delegate* unmanaged<uint, uint, void> AttachShader;
    /// <summary>
    /// The shader and program variants match in signature, which lets one check serve both
    /// compiling and linking.
    /// </summary>
    public static delegate* unmanaged<uint, GlEnum, int*, void> GetShaderiv, GetProgramiv;
    public static delegate* unmanaged<uint, int, int*, byte*, void> GetShaderInfoLog, GetProgramInfoLog;
    public static delegate* unmanaged<uint, byte*, int> GetUniformLocation;
    public static delegate* unmanaged<int, int, void> Uniform1i;
    public static delegate* unmanaged<int, int, void*, void> Uniform4fv;

    static Gl()
    {
        s_Library = NativeLibrary.Load(
            OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1");

        // The fields are named as the calls are, less their prefix.
        foreach (FieldInfo call in typeof(Gl).GetFields())
            call.SetValue(null, Find("gl" + call.Name));
    }

    /// <summary>
    /// A null answer from the driver becomes an empty string.
    /// </summary>
    public static string renderer => Marshal.PtrToStringUTF8(GetString(GlEnum.Renderer)) ?? "";

    /// <summary>
    /// Asks for a single name. The caller chooses the kind of object by the function it passes, and
    /// owns the name until it passes it to Delete.
    /// </summary>
    public static uint Create(delegate* unmanaged<int, uint*, void> generate)
    {
        uint name;
        generate(1, &name);
        return name;
    }

    public static void Delete(delegate* unmanaged<int, uint*, void> delete, uint name) => delete(1, &name);

    public static void Switch(GlEnum capability, bool isOn) => (isOn ? Enable : Disable)(capability);

    /// <summary>Gives a buffer new storage, so that draws which still read the old never hold up the frame.</summary>
    public static void Upload<T>(GlEnum target, uint buffer, ReadOnlySpan<T> values, GlEnum usage)
        where T : unmanaged
    {
        // The buffer stays bound to the target. For indices, that also records it in the vertex
        // array bound at the time.
        BindBuffer(target, buffer);
        // An empty span pins as null with a length of zero, which leaves the buffer with empty
        // storage.
        fixed (T* first = values)
            BufferData(target, values.Length * sizeof(T), first, usage);
    }

    /// <summary>Feeds an attribute from the bound buffer. Bytes arrive as 0 to 1.</summary>
    public static void SetAttribute(uint index, int size, GlEnum type, int stride, int offset)
    {
        // GL records the array buffer bound at this moment with the attribute, so binding another
        // one later does not move it.
        EnableVertexAttribArray(index);
        VertexAttribPointer(index, size, type, type == GlEnum.UnsignedByte ? 1 : 0, stride, offset);
    }

    public static void BindToUnit(TextureUnit unit, uint texture)
    {
        // Units are numbered consecutively from Texture0. The chosen unit stays active, so later
        // calls on Texture2D reach this texture.
        ActiveTexture(GlEnum.Texture0 + (uint)unit);
        BindTexture(GlEnum.Texture2D, texture);
    }

    private static nint Find(string name)
    {
        // Windows exports only the oldest calls, so "glEnable" is found directly while
        // "glGenBuffers" has to come from wglGetProcAddress, which needs a current context. On
        // macOS there is no second lookup: a missing call stays null, and fails only when it is
        // called.
        if (!NativeLibrary.TryGetExport(s_Library, name, out nint address) && !OperatingSystem.IsMacOS())
        {
            string finder = OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB";
            // C reads up to a zero byte, which the encoder does not add by itself.
            fixed (byte* text = Encoding.ASCII.GetBytes(name + '\0'))
                address = ((delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(s_Library, finder))(text);
        }

        return address;
    }
}
