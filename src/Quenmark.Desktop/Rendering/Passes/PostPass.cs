/*
 * Filters a camera's picture and draws it into the window. SmoothEdges replaces the picture, so it
 * has to run before Present for its result to be shown. Present looks up the effects in the
 * volumes, blurs the picture if one of them needs it, and fills the finishing material. It then
 * draws straight into the window, or finishes in a borrowed target and enlarges that.
 */
namespace Quenmark.Desktop;

/// <summary>Brings a camera's picture to the window, with all post effects in one pass.</summary>
internal sealed class PostPass(Device device, CameraView view)
{
    /// <summary>
    /// The index is a sum of 1 for blur, 2 for focus and 4 for danger, as Present adds them up: 5
    /// gives "BLURRED DANGER ".
    /// </summary>
    private static readonly string[] s_keywords = [.. Enumerable.Range(0, 8).Select(set =>
        ((set & 1) != 0 ? "BLURRED " : "") + ((set & 2) != 0 ? "FOCUS " : "") + ((set & 4) != 0 ? "DANGER " : ""))];

    private readonly Material m_smooth = new("Hidden/SmoothEdges");
    private readonly Material m_blur = new("Hidden/Blur");
    private readonly Material m_finish = new("Hidden/Finish");
    private readonly Material m_copy = new(Shaders.Copy);
    private DangerEffect? m_rehearsed;

    public void SmoothEdges()
    {
        var smoothed = view.Targets.Borrow(TargetFormat.Color, TextureFilter.Bilinear);
        Filter(view.Targets.Picture, smoothed, m_smooth, 0);
        // After the swap, smoothed holds the old picture, and that is what goes back to the pool.
        device.Resources.Swap(view.Targets.Picture, smoothed);
        view.Targets.Return(smoothed);
    }

    public void Present(int width, int height)
    {
        var (targets, values) = (view.Targets, m_finish.Values);
        var bloom = PipelineSettings.Current.Hdr ? Find(volume => volume.Bloom) : null;
        var (tilt, focus) = (Find(volume => volume.TiltShift), Find(volume => volume.DepthOfField));
        var (danger, overlay) = (Find(volume => volume.Danger), Find(volume => volume.Overlay));
        var needsBlur = bloom != null || tilt != null || focus != null;
        if (needsBlur)
        {
            // The steps go back and forth between two targets, as none may read the one it draws
            // to. The result has to end in Blurred, which the finishing material reads.
            Filter(targets.Picture, targets.Blurred, m_blur, 0);
            Filter(targets.Blurred, targets.HalfBlurred, m_blur, 1);
            Filter(targets.HalfBlurred, targets.Blurred, m_blur, 2);
        }

        values.Set("_MainTex", targets.Picture);
        values.Set("_Blurred", targets.Blurred);
        // A missing effect is written as zero, since the material would otherwise keep the value
        // from an earlier call.
        values.Set("_Bloom", bloom?.Intensity ?? 0);
        values.Set("_TiltShift", new Vector4(tilt?.SharpBand ?? 0, tilt?.Strength ?? 0, 0, 0));
        values.Set("_Focus", new Vector4(focus?.FocusDistance ?? 0, focus?.FocalLength ?? 0, 0, 0));
        values.Set("_Vignette", Find(volume => volume.Vignette)?.Intensity ?? 0);
        values.Set("_Overlay",
            overlay == null ? default : overlay.Color with { A = overlay.Color.A * overlay.Intensity });
        values.Set("_Danger", danger == null ? default : danger.Color with { A = danger.Size });
        values.Set("_DangerTexture", danger?.Texture);

        // A driver compiles a shader when it is first drawn with; that must not happen as the dark closes in.
        var showsDanger = danger != null && (danger.Size > 0 || danger != m_rehearsed);
        // A new effect of size 0 is drawn with its keyword once; in the next call it equals
        // m_rehearsed and is left out until its size exceeds 0.
        m_rehearsed = danger;
        var keywords = s_keywords[(needsBlur ? 1 : 0) + (focus != null ? 2 : 0) + (showsDanger ? 4 : 0)];
        // In a window of 1920 by 1080, a picture of 1600 by 900 has over half the pixels and is
        // finished directly; one of 1280 by 720 has fewer and takes the longer way.
        if (view.Camera.IsOverlay)
            DrawIntoWindow(m_finish, 0, "OVERLAY_CAMERA", width, height);
        else if (targets.Width * targets.Height * 2 > width * height)
            DrawIntoWindow(m_finish, targets.Width == width ? 1 : 0, keywords, width, height);
        else
            FinishThenEnlarge(keywords, width, height);
    }

    /// <summary>With under half the window's pixels, the effects save more than the extra pass costs.</summary>
    private void FinishThenEnlarge(string keywords, int width, int height)
    {
        var finished = view.Targets.Borrow(TargetFormat.Color, TextureFilter.Bilinear);
        view.SetTarget(finished);
        device.SetState(BlendMode.Opaque);
        device.DrawQuads(m_finish, 1, keywords);
        m_copy.Values.Set("_MainTex", finished);
        DrawIntoWindow(m_copy, 0, "", width, height);
        view.Targets.Return(finished);
    }

    private void DrawIntoWindow(Material material, int pass, string keywords, int width, int height)
    {
        device.SetFramebuffer(0, width, height);
        // Keeps the drawing inside the camera's part of the window, so that the rest stays as it
        // is.
        device.Confine(PixelBox.Of(view.Camera.Viewport, width, height));
        device.SetState(BlendMode.Opaque);
        device.DrawQuads(material, pass, keywords);
    }

    private T? Find<T>(Func<PostVolume, T?> pick)
        where T : PostEffect
    {
        // Searched from the last volume back, and the first that has the effect decides. If it is
        // inactive there, the result is null, even when an earlier volume has an active one. An
        // overlay camera gets null for every effect.
        var volumes = RenderWorld.Current.Volumes;
        for (var i = volumes.Count - 1; i >= 0 && !view.Camera.IsOverlay; i--)
        {
            if (pick(volumes[i]) is { } effect)
                return effect.IsActive ? effect : null;
        }

        return null;
    }

    private void Filter(RenderTarget source, RenderTarget target, Material material, int pass)
    {
        view.SetTarget(target);
        device.SetState(BlendMode.Opaque);
        material.Values.Set("_MainTex", source);
        device.DrawQuads(material, pass);
    }
}
