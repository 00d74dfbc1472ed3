using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlRectangle = Raylib_cs.Rectangle;

namespace Fruitfall.Engine.Rendering;

/// <summary>
/// One recorded call. Which fields it uses follows the library call of its <see cref="Kind"/>:
/// <list type="bullet">
/// <item>DrawTexturePro: <see cref="Resource"/>, <see cref="Source"/>, <see cref="Destination"/>, origin in <see cref="Point"/>, rotation in <see cref="A"/>, tint in <see cref="Color"/>.</item>
/// <item>Rectangles: <see cref="Destination"/>; roundness <see cref="A"/>, segments <see cref="Segments"/>, line thickness <see cref="B"/>; the gradient's four corner colours in <see cref="Color"/> to <see cref="Color4"/>.</item>
/// <item>DrawCircleSector and DrawRing: centre <see cref="Point"/>, radius <see cref="A"/> (inner <see cref="B"/> and outer <see cref="A"/> for a ring), angles <see cref="C"/> and <see cref="D"/>, <see cref="Segments"/>.</item>
/// <item>DrawLineEx: <see cref="Point"/> to <see cref="Point2"/>, thickness <see cref="A"/>.</item>
/// <item>DrawTextCodepoints: <see cref="Resource"/> (the font), <see cref="Text"/> (one codepoint a character), position <see cref="Point"/>, size <see cref="A"/>, spacing <see cref="B"/>.</item>
/// <item>BeginScissorMode: the rectangle in whole pixels, in <see cref="Destination"/>. SetBlendFactorsSeparate: its six values in <see cref="Values"/>. BeginBlendMode: the mode in <see cref="Segments"/>.</item>
/// </list>
/// </summary>
public readonly record struct RaylibCall(
    RaylibCallKind Kind,
    object? Resource = null,
    RlRectangle Source = default,
    RlRectangle Destination = default,
    Vector2 Point = default,
    Vector2 Point2 = default,
    float A = 0f,
    float B = 0f,
    float C = 0f,
    float D = 0f,
    int Segments = 0,
    RlColor Color = default,
    RlColor Color2 = default,
    RlColor Color3 = default,
    RlColor Color4 = default,
    string? Text = null,
    int[]? Values = null)
{
    /// <summary>The blend mode of a BeginBlendMode call.</summary>
    public BlendMode BlendMode => (BlendMode)Segments;
}
