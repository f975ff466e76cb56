using Tamsel.Engine;

namespace Tamsel.Ads;

/// <summary>
/// The parental gate: a panel in front of what only a grown-up should open. Each time it is shown it
/// empties the answer and asks a random question; a right answer typed on the keypad hides the panel,
/// a wrong or empty one shakes the answer field and blinks it in <see cref="wrongAnswerColor"/>. At most
/// three digits can be typed: the digit keys are disabled at three and come back when one is deleted.
/// Key states fade over 0.2 s; the first digit key's state stands for all of them.
/// </summary>
public class ForParents : Component
{
    /// <summary>One question and the number that answers it.</summary>
    public sealed class QustionsAndAnswersClass
    {
        public string Question = "";
        public int Answer;
    }

    public Text? questionText;
    public InputField? inputField;
    public List<CanvasGroup> keyNumbersList = new();
    public CanvasGroup? deleteButton;
    public Color wrongAnswerColor = Color.Hex("#FF8F7E");
    public List<QustionsAndAnswersClass> qustionsAndAnswers = new();
    public Image? inputImage;
    public bool isAnimation;
    public int questionID;

    private string Answer => inputField?.text ?? "";

    protected override void Awake()
    {
        if (inputField is not null) inputImage = inputField.GetComponent<Image>();
    }

    protected override void OnEnable() => ShowQuestion();

    /// <summary>Empties the answer, shows a random question (possibly the same as before) and disables the delete key.</summary>
    public void ShowQuestion()
    {
        if (inputField is not null) inputField.text = "";
        questionID = GameRandom.Range(0, qustionsAndAnswers.Count);
        if (questionText is not null && questionID < qustionsAndAnswers.Count) questionText.text = qustionsAndAnswers[questionID].Question;
        ShowDeleteButton(false);
    }

    /// <summary>Asks a question other than the one shown; needs at least two questions.</summary>
    public void ShowOtherQuestion()
    {
        if (qustionsAndAnswers.Count < 2) { ShowQuestion(); return; }
        int before = questionID;
        do ShowQuestion(); while (questionID == before);
    }

    public void OnKeyNumberButtonClicked(int number)
    {
        if (inputField is null) return;
        inputField.text = Answer + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ShowDeleteButton(Answer.Length > 0);
    }

    public void OnDeleteButtonClicked()
    {
        if (inputField is null) return;
        if (Answer.Length > 0) inputField.text = Answer[..^1];
        ShowDeleteButton(Answer.Length > 0);
    }

    /// <summary>Fades the delete key in (true) or to 0.4 (false) and sets it interactable, only when its state changes.</summary>
    public void ShowDeleteButton(bool state)
    {
        if (deleteButton is null || deleteButton.interactable == state) return;
        deleteButton.FadeTo(state ? 1f : 0.4f, 0.2f);
        deleteButton.interactable = state;
    }

    /// <summary>The answer field's change handler: keeps the text and enables or disables the digit keys around three digits.</summary>
    public void OnTMPValueChanged(string value)
    {
        inputField?.SetTextWithoutNotify(value);
        if (keyNumbersList.Count == 0) return;
        bool keysOn = keyNumbersList[0].interactable;
        if (value.Length > 2 && keysOn) SetKeys(false);
        else if (value.Length <= 2 && !keysOn) SetKeys(true);
    }

    private void SetKeys(bool on)
    {
        foreach (var key in keyNumbersList)
        {
            key.FadeTo(on ? 1f : 0.4f, 0.2f);
            key.interactable = on;
        }
    }

    /// <summary>A right answer hides the panel; an empty or wrong one runs <see cref="RaspunsGresit"/>. Text that is not a number reads as 0.</summary>
    public void OnSubmitButtonClicked()
    {
        var answer = Answer;
        if (answer.Length > 0 && questionID >= 0 && questionID < qustionsAndAnswers.Count)
        {
            int typed = int.TryParse(answer, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : 0;
            if (typed == qustionsAndAnswers[questionID].Answer)
            {
                gameObject.SetActive(false);
                return;
            }
        }
        RaspunsGresit();
    }

    /// <summary>The wrong-answer feedback: a 0.5 s shake of the answer field and two warning blinks; a second call while it runs does nothing.</summary>
    public void RaspunsGresit()
    {
        if (isAnimation) return;
        isAnimation = true;
        inputField?.transform.ShakePosition(0.5f, 10f, 20, 90f, fadeOut: true, ShakeMode.Full).SetEase(Ease.OutCubic);
        if (inputImage is null) { isAnimation = false; return; }
        Tweens.Sequence()
            .Append(inputImage.ColorTo(wrongAnswerColor, 0.2f))
            .Append(inputImage.ColorTo(Color.white, 0.1f))
            .Append(inputImage.ColorTo(wrongAnswerColor, 0.2f))
            .Append(inputImage.ColorTo(Color.white, 0.1f))
            .AppendCallback(() => isAnimation = false);
    }
}
