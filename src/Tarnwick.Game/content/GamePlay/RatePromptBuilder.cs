/*
 * Builds the rating popup and stores its changing parts on the UIScript, where index i of the
 * stars and faces belongs to rating i + 1. Three rows lie on the same spot, and their creation
 * order layers them: outlines at the back, buttons over them, filled stars in front. A click
 * passes its rating to ui.Stars.
 */
using System.Numerics;
using Tarnwick.Engine;
using static Tarnwick.Game.Content.Ui.UiKit;

namespace Tarnwick.Game.Content.GamePlay;

/// <summary>
/// The rate prompt: a row of empty stars, the star buttons "Star 1".."Star 5" over them (hidden
/// once rated), the filled stars and faces a rating shows, the response label and a close button.
/// </summary>
internal static class RatePromptBuilder
{
    public const int StarCount = 5;
    /// <summary>
    /// StarGap runs from centre to centre, so neighbouring stars are 12 units apart.
    /// </summary>
    private const float StarSize = 76, StarGap = 88;

    public static void Build(SceneBuildContext ctx, UIScript ui)
    {
        var (screen, card) = Dialog(ctx, "rateUsPopup", sortOrder: 45, "ENJOYING TARNWICK?", new Vector2(620, 420), Gold);
        ui.rateUsPopup = screen;
        ui.rateUsResponse = Label(ctx, card, "rateUsResponse", "Click a star to rate the game.", Top, new Vector2(0, 92), new Vector2(540, 34), 24,
            new Color(0.8f, 0.84f, 0.9f));

        // The slots stay outside rateGroup, so outlines remain for the unfilled stars when the
        // buttons are hidden.
        var slots = Row(ctx, card, "Star Slots");
        var group = Row(ctx, card, "rateGroup");
        var filled = Row(ctx, card, "Stars");
        ui.rateGroup = group.GameObject;
        ui.stars = new GameObject[StarCount];
        for (int i = 0; i < StarCount; i++)
        {
            // A fresh local for each pass: a lambda capturing i itself would see its final value
            // 5, and every button would report 6.
            int rating = i + 1;
            // Centres the row on zero: offsets are -176, -88, 0, 88 and 176.
            var at = new Vector2((i - (StarCount - 1) / 2f) * StarGap, 0);
            Picture(ctx, slots, $"Slot {rating}", RatePictures.EmptyStar, at, StarSize);
            var button = Picture(ctx, group, $"Star {rating}", RatePictures.EmptyStar, at, StarSize).GameObject.AddComponent<Button>();
            button.Hover = new ButtonLook(Color.White, RatePictures.FullStar);
            button.OnClick.AddListener(() => ui.Stars(rating));
            ui.stars[i] = Picture(ctx, filled, $"Star Full {rating}", RatePictures.FullStar, at, StarSize).GameObject;
            // Hidden at first, as a visible filled star would cover its button and take the
            // pointer.
            ui.stars[i].SetActive(false);
        }

        // The faces share one place below the stars, so they are meant to be shown one at a time.
        // RatePictures draws five, which StarCount has to match.
        ui.emojis = RatePictures.Faces.Select((face, i) =>
        {
            var image = Picture(ctx, card, $"Face {i + 1}", face, new Vector2(0, 56), 100);
            image.GameObject.SetActive(false);
            return image.GameObject;
        }).ToArray();

        CaptionedButton(ctx, card, "NoThanks", "No thanks", Bottom, new Vector2(0, -26), new Vector2(240, 60), Quiet, ui.NoThanks);
        screen.SetActive(false);
    }

    private static Transform Row(SceneBuildContext ctx, Transform card, string name)
    {
        var row = ctx.Create(name, card.GameObject);
        row.AddComponent<RectTransform>().Place(Centre, new Vector2(0, -40), new Vector2(StarGap * StarCount, StarSize));
        return row.Transform;
    }

    private static Image Picture(SceneBuildContext ctx, Transform parent, string name, Texture picture, Vector2 at, float size)
    {
        var obj = ctx.Create(name, parent.GameObject);
        obj.AddComponent<RectTransform>().Place(Centre, at, new Vector2(size));
        var image = obj.AddComponent<Image>();
        image.Picture = picture;
        return image;
    }
}
