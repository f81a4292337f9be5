using System.Runtime.InteropServices;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Quenmark.Desktop;

/// <summary>Asks the operating system and the graphics driver about the machine.</summary>
internal static unsafe class Machine
{
    private const GLEnum DedicatedKilobytes = (GLEnum)0x9047;
    private const GLEnum FreeTextureKilobytes = (GLEnum)0x87FC;

    public static DeviceFacts Describe(GL gl) => new()
    {
        Model = "Desktop",
        OperatingSystem = RuntimeInformation.OSDescription,
        Processor = RuntimeInformation.ProcessArchitecture.ToString(),
        ProcessorCount = Environment.ProcessorCount,
        MemoryMegabytes = SDL_GetSystemRAM(),
        GraphicsName = WithoutDriverSuffix(gl.GetStringS(StringName.Renderer)),
        GraphicsMemoryMegabytes = GraphicsMemoryMegabytes(gl),
        Language = PreferredLanguage(),
    };

    /// <summary>Drivers add their own details to the chip's name: "Name/PCIe/SSE2", "Name (driver, version)".</summary>
    internal static string WithoutDriverSuffix(string renderer) =>
        renderer.Replace(" (TM)", "").Replace(" (R)", "").Split('/')[0].Split(" (")[0].Trim();

    /// <summary>OpenGL itself cannot say; two vendors' extensions can.</summary>
    private static int GraphicsMemoryMegabytes(GL gl)
    {
        // A software renderer would pass the machine's own memory off as a graphics card's.
        if (WithoutDriverSuffix(gl.GetStringS(StringName.Renderer)) is "llvmpipe" or "softpipe")
            return 0;

        Span<int> kilobytes = [0, 0, 0, 0];
        if (SDL_GL_ExtensionSupported("GL_NVX_gpu_memory_info"))
            gl.GetInteger(DedicatedKilobytes, kilobytes);
        else if (SDL_GL_ExtensionSupported("GL_ATI_meminfo"))
            gl.GetInteger(FreeTextureKilobytes, kilobytes);

        return kilobytes[0] / 1024;
    }

    private static string PreferredLanguage()
    {
        int count;
        SDL_Locale** locales = SDL_GetPreferredLocales(&count);
        string tag = locales == null || count == 0
            ? "en-US"
            : $"{PtrToStringUTF8(locales[0]->language)}-{PtrToStringUTF8(locales[0]->country)}".TrimEnd('-');
        SDL_free(locales);
        return tag;
    }
}
