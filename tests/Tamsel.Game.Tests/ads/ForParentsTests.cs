using Tamsel.Ads;
using Tamsel.Content;
using Tamsel.Engine;

namespace Tamsel.Game.Tests.Ads;

public class ForParentsTests
{
    private static ForParents Gate(HeadlessHost h, params int[] answers)
    {
        var canvas = UiBuilder.Canvas("Canvas");
        var gate = ParentalGateBuilder.Build(canvas.transform);
        if (answers.Length > 0)
            gate.qustionsAndAnswers = answers.Select((a, i) => new ForParents.QustionsAndAnswersClass { Question = "Q" + i, Answer = a }).ToList();
        gate.gameObject.SetActive(true);
        h.Frame();
        return gate;
    }

    private static void Type(HeadlessHost h, string digits)
    {
        foreach (var c in digits) h.Tap("Key" + c);
    }

    [Fact]
    public void ZeroZeroSeven_ReadsAsSeven_AndTheRightAnswerHidesTheGate()
    {
        using var h = new HeadlessHost(nameof(ZeroZeroSeven_ReadsAsSeven_AndTheRightAnswerHidesTheGate));
        var gate = Gate(h, 7, 7);
        Type(h, "007");
        Assert.Equal("007", gate.inputField!.text);
        h.Tap("Submit");
        Assert.False(gate.gameObject.activeSelf);
        Assert.False(gate.isAnimation);
    }

    [Theory]
    [InlineData("")]
    [InlineData("8")]
    public void EmptyOrWrongAnswer_ShakesAndBlinksOnce_TheQuestionStays(string typed)
    {
        using var h = new HeadlessHost(nameof(EmptyOrWrongAnswer_ShakesAndBlinksOnce_TheQuestionStays) + typed);
        var gate = Gate(h, 7, 7);
        var question = gate.questionText!.text;
        var fieldAt = gate.inputField!.transform.localPosition;
        Type(h, typed);

        h.Tap("Submit");
        Assert.True(gate.gameObject.activeSelf);
        Assert.True(gate.isAnimation);
        Assert.Equal(question, gate.questionText.text);
        h.RunSeconds(0.15f);
        Assert.NotEqual(Color.white, gate.inputImage!.color);
        gate.OnSubmitButtonClicked(); // while it runs: no second animation, so it still ends on time
        h.RunSeconds(0.5f);
        Assert.False(gate.isAnimation);
        Assert.Equal(Color.white, gate.inputImage.color);
        Assert.Equal(fieldAt, gate.inputField.transform.localPosition);
        Assert.Equal(typed, gate.inputField.text);
    }

    [Fact]
    public void AtThreeDigitsTheKeysStop_ADeleteBringsThemBack_DeleteKeyFollowsTheAnswer()
    {
        using var h = new HeadlessHost(nameof(AtThreeDigitsTheKeysStop_ADeleteBringsThemBack_DeleteKeyFollowsTheAnswer));
        var gate = Gate(h, 1, 2);
        Assert.False(gate.deleteButton!.interactable);
        Type(h, "1");
        Assert.True(gate.deleteButton.interactable);
        Type(h, "234");
        Assert.Equal("123", gate.inputField!.text);
        Assert.All(gate.keyNumbersList, k => Assert.False(k.interactable));
        h.RunSeconds(0.3f);
        Assert.Equal(0.4f, gate.keyNumbersList[5].alpha, 3);

        h.Tap("Delete");
        Assert.Equal("12", gate.inputField.text);
        Assert.All(gate.keyNumbersList, k => Assert.True(k.interactable));
        h.Tap("Delete");
        h.Tap("Delete");
        Assert.Equal("", gate.inputField.text);
        Assert.False(gate.deleteButton.interactable);
    }

    [Fact]
    public void ShowingAgainEmptiesTheAnswer_AndShowOtherQuestionAlwaysChangesIt()
    {
        using var h = new HeadlessHost(nameof(ShowingAgainEmptiesTheAnswer_AndShowOtherQuestionAlwaysChangesIt));
        var gate = Gate(h);
        Assert.True(gate.qustionsAndAnswers.Count >= 2);
        Type(h, "12");
        gate.gameObject.SetActive(false);
        gate.gameObject.SetActive(true);
        Assert.Equal("", gate.inputField!.text);
        Assert.Equal(gate.qustionsAndAnswers[gate.questionID].Question, gate.questionText!.text);
        for (int i = 0; i < 30; i++)
        {
            int before = gate.questionID;
            gate.ShowOtherQuestion();
            Assert.NotEqual(before, gate.questionID);
        }
    }

    [Fact]
    public void WithASingleQuestion_ShowOtherQuestionAsksItOnceAndReturns()
    {
        using var h = new HeadlessHost(nameof(WithASingleQuestion_ShowOtherQuestionAsksItOnceAndReturns));
        var gate = Gate(h, 5);
        Type(h, "4");
        gate.ShowOtherQuestion();
        Assert.Equal(0, gate.questionID);
        Assert.Equal("Q0", gate.questionText!.text);
        Assert.Equal("", gate.inputField!.text);
    }

    [Fact]
    public void QuestionsFile_NeedsTwoQuestionsWithKeypadAnswers()
    {
        var one = new ParentalGateContent { questions = { new() { Question = "1 + 1", Answer = 2 } } };
        Assert.Contains("$.questions", Assert.Throws<ContentException>(() => one.Validate("q.json")).Message);
        var big = new ParentalGateContent { questions = { new() { Question = "a", Answer = 2 }, new() { Question = "b", Answer = 1000 } } };
        Assert.Contains("$.questions[1].Answer", Assert.Throws<ContentException>(() => big.Validate("q.json")).Message);
    }
}
