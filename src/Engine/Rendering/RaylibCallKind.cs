namespace Fruitfall.Engine.Rendering;

/// <summary>Which library call a <see cref="RaylibCall"/> is.</summary>
public enum RaylibCallKind
{
    BeginDrawing,
    EndDrawing,
    ClearBackground,
    BeginTextureMode,
    EndTextureMode,
    SetBlendFactorsSeparate,
    BeginBlendMode,
    EndBlendMode,
    BeginScissorMode,
    EndScissorMode,
    DrawTexturePro,
    DrawRectangleRec,
    DrawRectangleLinesEx,
    DrawRectangleRounded,
    DrawRectangleRoundedLinesEx,
    DrawRectangleGradientEx,
    DrawCircleSector,
    DrawRing,
    DrawLineEx,
    DrawTextCodepoints,
    DisableColorBlend,
    EnableColorBlend,
    DrawRenderBatchActive,
    /// <summary>A texture's pixels sent to the GPU again (its image changed) or for the first time.</summary>
    UploadTexture,
}
