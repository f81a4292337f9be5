namespace Quenmark.Platform;

/// <summary>What a custom pass draws with. Its shaders can read "_CameraDepth" and "_CameraNormals".</summary>
public interface ICameraPainter : IPainter
{
    Camera Camera { get; }

    /// <summary>The picture so far.</summary>
    RenderTarget Picture { get; }

    /// <summary>Lends a target of the picture's size, with any contents.</summary>
    RenderTarget Borrow(TargetFormat format, TextureFilter filter);

    void Return(RenderTarget target);

    /// <summary>Makes a borrowed target's pixels the picture, which is cheaper than copying them back.</summary>
    void Adopt(RenderTarget target);
}
