/*
 * Copies the look of the dark onto the full-screen material, the fog texture's material and those
 * of the partial hiders, as shader keywords and values. InitializeFogProperties sets what belongs
 * to the world, namely its plane and buffers, so the buffers must exist before it runs.
 * UpdateMaterialProperties sets what can be tuned and has to run again after a setting changes.
 * SetFogShader picks the full-screen shader and then goes through both steps.
 */
namespace Quenmark.Game;

/// <summary>Hands the look of the dark to the materials that draw it.</summary>
public sealed partial class FogOfWarWorld
{
    public Material? FogOfWarMaterial { get; private set; }

    public void SetFogShader()
    {
        if (FogOfWarMaterial == null)
            return;

        // Holds only until UpdateMaterialProperties, called below, derives it from FogType again.
        UsingSoftening = false;
        // None gets the copy shader, so the pass can blit with this material just as it does for
        // the other appearances.
        FogOfWarMaterial.Shader = FogAppearance switch
        {
            FogOfWarAppearance.Solid_Color => "Hidden/FullScreen/FOW/SolidColor",
            FogOfWarAppearance.GrayScale => "Hidden/FullScreen/FOW/GrayScale",
            FogOfWarAppearance.Blur => "Hidden/FullScreen/FOW/Blur",
            FogOfWarAppearance.Texture_Sample => "Hidden/FullScreen/FOW/TextureSample",
            FogOfWarAppearance.Outline => "Hidden/FullScreen/FOW/Outline",
            FogOfWarAppearance.None => Shaders.Copy,
            _ => "Hidden/FullScreen/FOW",
        };
        InitializeFogProperties(FogOfWarMaterial);
        UpdateMaterialProperties(FogOfWarMaterial);
    }

    /// <summary>
    /// The plane codes are 0 for a 2D world, 1 for XZ, 2 for XY and 3 for ZY. UpVector is shared
    /// rather than kept per material, and MiniMapFrustum builds its fallback plane from it.
    /// </summary>
    public void InitializeFogProperties(Material material)
    {
        material.SetKeyword("IS_2D", is2D);
        material.SetKeyword("IS_3D", !is2D);
        (int plane, UpVector) = is2D ? (0, -Vector3.UnitZ) : gamePlane switch
        {
            GamePlane.XY => (2, -Vector3.UnitZ),
            GamePlane.ZY => (3, Vector3.UnitX),
            _ => (1, Vector3.UnitY),
        };
        material.Values.Set("_fowPlane", plane);
        material.SetKeyword("PLANE_XZ", plane == 1);
        BindBuffers(material);
    }

    /// <summary>
    /// Call this after changing settings in play. The fog texture's material exists only with a
    /// minimap or a sampled texture, hence its null check.
    /// </summary>
    public void UpdateAllMaterialProperties()
    {
        if (FogOfWarMaterial != null)
            UpdateMaterialProperties(FogOfWarMaterial);
        if (FowTextureMaterial != null)
            UpdateMaterialProperties(FowTextureMaterial);
        foreach (PartialHider hider in PartialHiders)
            UpdateMaterialProperties(hider.HiderMaterial);
    }

    public void UpdateMaterialProperties(Material material)
    {
        // Must come before SetEdges, which reads it. The lights read it too: LineOfSightPhase1
        // lengthens its rays by SoftenDistance when it is true.
        UsingSoftening = FogType == FogOfWarType.Soft;
        material.Values.Set("_unKnownColor", material == FowTextureMaterial ? MiniMapColor : UnknownColor);
        SetEdges(material);
        SetGrain(material);
        SetAppearance(material.Values);
        SetSampling(material);

        material.SetKeyword("USE_WORLD_BOUNDS", UseWorldBounds);
        // Written as 0 when the bounds are off, so that no influence from an earlier setting
        // lingers in the material.
        material.Values.Set("_worldBoundsInfluence", UseWorldBounds ? WorldBoundsInfluence : 0f);
        if (UseWorldBounds)
            material.Values.Set("_worldBoundsSoftenDistance", WorldBoundsSoftenDistance);
        SetMaterialBounds(material);
    }

    /// <summary>
    /// The materials hold their own copy of the count, so this must follow a change of
    /// _numRevealers.
    /// </summary>
    public void SetNumRevealers()
    {
        SetNumRevealers(FogOfWarMaterial);
        SetNumRevealers(FowTextureMaterial);
        foreach (PartialHider hider in PartialHiders)
            SetNumRevealers(hider.HiderMaterial);
    }

    /// <summary>
    /// Accepts null, which spares callers a check for materials that exist only in some modes.
    /// </summary>
    public void SetNumRevealers(Material? material) => material?.Values.Set("_NumRevealers", _numRevealers);

    public void SetMaterialBounds(Material? mat) => mat?.Values.Set("_worldBounds", GetBoundsVectorForShader());

    public void SetAllMaterialBounds()
    {
        SetMaterialBounds(FogOfWarMaterial);
        SetMaterialBounds(FowTextureMaterial);
    }

    private void SetEdges(Material material)
    {
        // Inner softening needs soft fog as well: with Hard the keyword goes off and the angle is
        // sent as 0, whatever UseInnerSoften says.
        bool softensCones = UsingSoftening && UseInnerSoften;
        material.SetKeyword("SOFT", UsingSoftening);
        material.SetKeyword("HARD", FogType == FogOfWarType.Hard);
        material.SetKeyword("INNER_SOFTEN", softensCones);
        material.SetKeyword("SMOOTHSTEP", FogFade == FogOfWarFadeType.Smoothstep);

        PropertyBlock values = material.Values;
        values.Set("BLEED", AllowBleeding ? 1 : 0);
        values.Set("BLEND_MAX", BlendType == FogOfWarBlendMode.Max ? 1 : 0);
        values.Set("_unboscuredFadeOutDistance", UnobscuredSoftenDistance);
        values.Set("_fadeOutDegrees", softensCones ? InnerSoftenAngle : 0f);
        // Pixelated fog reaches one cell further: with the defaults, 0.01 + 1 / 2 = 0.51.
        // PixelDensity must not be zero then, or the radius becomes infinite.
        values.Set("_extraRadius", SightExtraAmount + (PixelateFog ? 1f / PixelDensity : 0f));
        values.Set("_edgeSoftenDistance", EdgeSoftenDistance);
        values.Set("_maxDistance", MaxFogDistance);
        values.Set("_invertEffect", InvertFowEffect ? 1 : 0);
        // The shader's numbers differ from the enum's order, so a cast would not do: Exponential
        // is 1 in the enum but is sent as 4.
        values.Set("_fadeType", FogFade switch
        {
            FogOfWarFadeType.Linear => 0,
            FogOfWarFadeType.Smooth => 1,
            FogOfWarFadeType.Smoother => 2,
            FogOfWarFadeType.Smoothstep => 3,
            _ => 4,
        });
        if (FogFade == FogOfWarFadeType.Exponential)
            values.Set("_fadePower", FogFadePower);
    }

    private void SetGrain(Material material)
    {
        material.SetKeyword("PIXELATE", PixelateFog);
        material.SetKeyword("DITHER", UseDithering);

        PropertyBlock values = material.Values;
        // At most one of these two flags is 1: PixelateFog turns the effect on and
        // WorldSpacePixelate chooses between them.
        values.Set("_pixelate", PixelateFog && !WorldSpacePixelate ? 1 : 0);
        values.Set("_pixelateWS", PixelateFog && WorldSpacePixelate ? 1 : 0);
        values.Set("_pixelDensity", PixelDensity);
        values.Set("_pixelOffset", new Vector4(PixelGridOffset, 0f, 0f));
        values.Set("_ditherFog", UseDithering ? 1 : 0);
        values.Set("_ditherSize", DitherSize);
    }

    private void SetAppearance(PropertyBlock values)
    {
        // Solid_Color and None have no case, since they have no settings beyond those sent for all
        // appearances.
        switch (FogAppearance)
        {
            case FogOfWarAppearance.GrayScale:
                values.Set("_saturationStrength", SaturationStrength);
                break;
            case FogOfWarAppearance.Blur:
                values.Set("_blurStrength", BlurStrength);
                // Turns a percentage of the screen's height into pixels: 0.1 on a screen 1080 high
                // gives 1.08. The result is fixed until the next update, so a new screen height
                // calls for one.
                values.Set("_blurPixelOffsetMin", BlurDistanceScreenPercentMin / 100f * Screen.Height);
                values.Set("_blurPixelOffsetMax", BlurDistanceScreenPercentMax / 100f * Screen.Height);
                values.Set("_blurSamples", BlurSamples);
                // Splits a full turn evenly among the samples: 6 of them lie about 1.047 radians,
                // or 60 degrees, apart. BlurSamples must therefore not be zero.
                values.Set("_samplePeriod", MathF.Tau / BlurSamples);
                break;
            case FogOfWarAppearance.Texture_Sample:
                values.Set("_fowTexture", FogTexture);
                values.Set("_fowTiling", new Vector4(FogTextureTiling, 0f, 0f));
                values.Set("_fowScrollSpeed", FogScrollSpeed);
                break;
            case FogOfWarAppearance.Outline:
                values.Set("lineThickness", OutlineThickness);
                break;
        }
    }

    private void SetSampling(Material material)
    {
        // This material has to work out the light afresh, whatever the mode, because sampling
        // would make it read the very texture it draws.
        bool drawsTheTexture = material == FowTextureMaterial;
        material.SetKeyword("SAMPLE_REALTIME", drawsTheTexture || FOWSamplingMode != FogSampleMode.Texture);
        material.SetKeyword("SAMPLE_TEXTURE", SamplesTexture && !drawsTheTexture);
        material.SetKeyword("USE_TEXTURE_BLUR", SamplesTexture && UseConstantBlur);
        if (SamplesTexture)
        {
            // Binds the texture that exists now, so this must run again after InitFOWRT has made a
            // new one.
            material.Values.Set("_FowRT", FOW_RT);
            material.Values.Set("_Sample_Blur_Quality", ConstantTextureBlurQuality);
            material.Values.Set("_Sample_Blur_Amount", ConstantTextureBlurAmount);
        }

        if (drawsTheTexture)
        {
            material.Values.Set("_regrowSpeed", FogRegrowSpeed);
            material.Values.Set("_maxRegrowAmount", MaxFogRegrowAmount);
            material.SetKeyword("USE_REGROW", UseRegrow);
        }
    }
}
