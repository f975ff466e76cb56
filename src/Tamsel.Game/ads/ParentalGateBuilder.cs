using System.Numerics;
using Tamsel.Art;
using Tamsel.Content;
using Tamsel.Engine;

namespace Tamsel.Ads;

/// <summary>
/// Builds the parental gate: a dimmed screen that catches every tap, and a card with the question, the
/// answer field and a keypad of big round number keys ("Key0" to "Key9"), a delete key ("Delete") and a
/// confirm key ("Submit"), so scripts and tests can tap each by name. The questions come from
/// <c>content/parental_gate.json</c>. The gate is built hidden; showing it asks a new question, and a
/// right answer hides it again, uncovering whatever lies behind.
/// </summary>
public static class ParentalGateBuilder
{
    public const float CardW = 900, CardH = 960;
    private const float Key = 130;

    private static ParentalGateContent? _questions;

    /// <summary>The questions, read once per process (the file is embedded and never changes).</summary>
    public static ParentalGateContent Questions => _questions ??= ContentLoader.Load<ParentalGateContent>(ParentalGateContent.File);

    /// <summary>
    /// Creates the hidden gate under <paramref name="parent"/>, filling it; its components wake when it is
    /// complete. With <paramref name="onClose"/> the card has a close button ("CloseGate") that runs it,
    /// so a child who cannot answer can always go back.
    /// </summary>
    public static ForParents Build(Transform parent, Action? onClose = null)
    {
        var go = new Prefab("ForParents", p => BuildTree(p!, onClose)).Instantiate(parent);
        go.SetActive(false);
        return go.GetComponent<ForParents>()!;
    }

    private static GameObject BuildTree(Transform parent, Action? onClose)
    {
        var dim = UiBuilder.Image(parent, "ForParents", Vector2.Zero, Vector2.Zero, Palette.Outline.WithAlpha(0.7f));
        UiBuilder.Fill(dim.rectTransform);
        var gate = dim.gameObject.AddComponent<ForParents>();

        var card = UiBuilder.Image(dim.transform, "Card", Vector2.Zero, new Vector2(CardW, CardH), Color.white, PanelArt.Panel((int)CardW, (int)CardH, PanelArt.HeaderPurple));
        card.cornerRadius = 0;
        UiBuilder.Text(card.transform, "Title", new Vector2(0, CardH / 2 - 26 - PanelArt.HeaderH / 2f + 4), new Vector2(CardW, 120), "For grown-ups", 60, PanelArt.HeaderInk);
        gate.questionText = UiBuilder.Text(card.transform, "Question", new Vector2(0, 240), new Vector2(CardW - 80, 100), "", 58, Palette.Outline);

        var field = UiBuilder.InputField(card.transform, "Answer", new Vector2(0, 120), new Vector2(360, 110), Color.white, "?", 64);
        field.contentType = InputField.ContentType.IntegerNumber;
        field.characterLimit = 3;
        field.onValueChanged.AddListener(gate.OnTMPValueChanged);
        gate.inputField = field;
        gate.wrongAnswerColor = Palette.Coral;
        gate.qustionsAndAnswers = Questions.questions;

        // Two rows of five keys, then delete and confirm under them.
        for (int d = 0; d < 10; d++)
        {
            int digit = d;
            var pos = new Vector2(-320 + (d % 5) * 160, -30 - (d / 5) * 160);
            var key = UiBuilder.Button(card.transform, "Key" + d, pos, new Vector2(Key, Key), Color.white,
                d.ToString(System.Globalization.CultureInfo.InvariantCulture), () => gate.OnKeyNumberButtonClicked(digit),
                sprite: PanelArt.Key((int)Key, (int)Key, Palette.Bright[d % Palette.Bright.Length]), fontSize: 70);
            ((Image)key.targetGraphic!).cornerRadius = 0;
            gate.keyNumbersList.Add(key.gameObject.AddComponent<CanvasGroup>());
        }
        // Rub out and confirm: drawn icons, so the keys read the same in every language.
        var delete = UiBuilder.Button(card.transform, "Delete", new Vector2(-170, -355), new Vector2(150, 150), Color.white, onClick: gate.OnDeleteButtonClicked, sprite: PanelArt.RubOut);
        ((Image)delete.targetGraphic!).cornerRadius = 0;
        gate.deleteButton = delete.gameObject.AddComponent<CanvasGroup>();
        var submit = UiBuilder.Button(card.transform, "Submit", new Vector2(170, -355), new Vector2(150, 150), Color.white, onClick: gate.OnSubmitButtonClicked, sprite: PanelArt.Tick);
        ((Image)submit.targetGraphic!).cornerRadius = 0;
        if (onClose is not null)
        {
            var close = UiBuilder.Button(card.transform, "CloseGate", new Vector2(CardW / 2 - 40, CardH / 2 - 20), new Vector2(140, 140), Color.white,
                onClick: onClose, sprite: PanelArt.Close);
            ((Image)close.targetGraphic!).cornerRadius = 0;
        }
        return dim.gameObject;
    }
}
