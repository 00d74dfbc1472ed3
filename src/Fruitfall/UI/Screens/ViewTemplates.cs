using System.Numerics;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Timeline;
using Fruitfall.Engine.Tweens;
using Fruitfall.Engine.UI;

namespace Fruitfall.UI.Screens;

/// <summary>
/// Builds the skeletons of screen and popup view templates, so every view of the game opens and closes the same
/// way: a full-screen root with the view's group, its transition and two timeline players; a screen's content
/// fades in; a popup's backdrop fades in while its panel pops up from slightly smaller.
/// </summary>
public static class ViewTemplates
{
    /// <summary>Seconds of a screen's fade in.</summary>
    public const double ScreenIntroSeconds = 0.22;

    /// <summary>Seconds of a popup's pop up.</summary>
    public const double PopupIntroSeconds = 0.3;

    /// <summary>The skeleton of a full screen named after its address.</summary>
    public static ViewParts<TView> Screen<TView>(string address) where TView : BaseView, new()
    {
        var root = CreateRoot(address);
        var content = UINode.CreateStretched("Content", root);
        content.GameObject.AddComponent<CanvasGroup>();

        var intro = new TimelineAsset(address + " intro");
        intro.AddAlphaTrack().AddClip(0, ScreenIntroSeconds, 0f, 1f, Ease.OutQuad);
        var outro = new TimelineAsset(address + " outro");
        outro.AddAlphaTrack().AddClip(0, 0.18, 1f, 0f, Ease.InQuad);
        var view = Finish<TView>(root, intro, outro, content.GameObject, null);
        return new ViewParts<TView>(root.GameObject, view, content, null);
    }

    /// <summary>The skeleton of a popup named after its address: a backdrop and a rounded panel of <paramref name="panelSize"/> in the middle.</summary>
    public static ViewParts<TView> Popup<TView>(string address, Vector2 panelSize, UITheme? theme = null) where TView : BaseView, new()
    {
        theme ??= UITheme.Default;
        var root = CreateRoot(address);
        var backdrop = PopupBackdrop.Create(root);
        backdrop.GameObject.AddComponent<CanvasGroup>();
        var panel = UIFactory.Panel(root, "Panel", theme.Panel, theme: theme);
        panel.OutlineColor = theme.PanelOutline;
        panel.OutlineWidth = 6;
        panel.ShadowColor = new Engine.Rendering.Color(0.1f, 0.05f, 0.02f, 0.35f);
        panel.ShadowOffset = new Vector2(0, -16);
        panel.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, panelSize);
        panel.GameObject.AddComponent<CanvasGroup>();

        var intro = new TimelineAsset(address + " intro");
        intro.AddAlphaTrack("Backdrop alpha").AddClip(0, 0.2, 0f, 1f, Ease.OutQuad);
        intro.AddAlphaTrack("Panel alpha").AddClip(0, 0.14, 0f, 1f, Ease.OutQuad);
        intro.AddScaleTrack("Panel scale").AddClip(0, PopupIntroSeconds, new Vector2(0.82f), Vector2.One, Ease.OutBack);
        var outro = new TimelineAsset(address + " outro");
        outro.AddAlphaTrack("Backdrop alpha").AddClip(0, 0.2, 1f, 0f, Ease.InQuad);
        outro.AddAlphaTrack("Panel alpha").AddClip(0.04, 0.14, 1f, 0f, Ease.InQuad);
        outro.AddScaleTrack("Panel scale").AddClip(0, 0.18, Vector2.One, new Vector2(0.9f), Ease.InQuad);
        var view = Finish<TView>(root, intro, outro, panel.GameObject, backdrop.GameObject);
        return new ViewParts<TView>(root.GameObject, view, panel.RectTransform, backdrop);
    }

    private static RectTransform CreateRoot(string address)
    {
        ArgumentException.ThrowIfNullOrEmpty(address);
        var root = UINode.Create(address).Stretch();
        root.GameObject.AddComponent<CanvasGroup>();
        return root;
    }

    private static TView Finish<TView>(RectTransform root, TimelineAsset intro, TimelineAsset outro, GameObject content, GameObject? backdrop)
        where TView : BaseView, new()
    {
        var go = root.GameObject;
        var introPlayer = go.AddComponent<TimelinePlayer>();
        introPlayer.Timeline = intro;
        var outroPlayer = go.AddComponent<TimelinePlayer>();
        outroPlayer.Timeline = outro;
        Bind(introPlayer, intro, content, backdrop);
        Bind(outroPlayer, outro, content, backdrop);
        var transition = go.AddComponent<UIScreenTransition>();
        transition.IntroAnimation = introPlayer;
        transition.OutroAnimation = outroPlayer;
        return go.AddComponent<TView>();
    }

    // The view's own group is left to show and hide the view; the tracks animate the content and the backdrop, so
    // an intro still playing when the view closes cannot make it visible again.
    private static void Bind(TimelinePlayer player, TimelineAsset timeline, GameObject content, GameObject? backdrop)
    {
        foreach (var track in timeline.Tracks)
            player.SetBinding(track, backdrop != null && track.Name.StartsWith("Backdrop", StringComparison.Ordinal) ? backdrop : content);
    }
}
