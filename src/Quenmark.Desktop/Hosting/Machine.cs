using System.Runtime.InteropServices;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Quenmark.Desktop;

/// <summary>Asks the operating system and the graphics driver about the machine.</summary>
internal static unsafe class Machine
{
    public static DeviceFacts Describe(GL gl) => new()
    {
        Model = "Desktop",
        OperatingSystem = RuntimeInformation.OSDescription,
        Processor = RuntimeInformation.ProcessArchitecture.ToString(),
        ProcessorCount = Environment.ProcessorCount,
        MemoryMegabytes = SDL_GetSystemRAM(),
        GraphicsName = WithoutDriverSuffix(gl.GetStringS(StringName.Renderer)),
        Language = PreferredLanguage(),
    };

    /// <summary>Drivers add their own details to the chip's name: "Name/PCIe/SSE2", "Name (driver, version)".</summary>
    internal static string WithoutDriverSuffix(string renderer) => renderer.Split('/')[0].Split(" (")[0].Trim();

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
