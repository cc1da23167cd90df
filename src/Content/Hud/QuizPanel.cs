using System.Numerics;
using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Hud;

/// <summary>
/// The notebook quiz: a veil that holds the touches while a quiz runs, the notebook page with the teacher's
/// portrait, the heading, the problem (or its garbled stand-in), the three marks, the answer and the keypad.
/// </summary>
public static class QuizPanel
{
    public static readonly Vector2 PageSize = new(900f, 560f);

    public static readonly string[] FaceNames = ["gorvo_state_m1", "gorvo_state_0", "gorvo_state_1", "gorvo_state_2"];

    public static (NotebookExamples Quiz, Animator Portrait, KeypadKeys Keys) Build(Transform root, Text notebookCount)
    {
        // The component lives outside the panel: it must start with the scene, while the panel starts hidden.
        var holder = new GameObject("Quiz");
        holder.Transform.SetParent(root, worldPositionStays: false);
        var quiz = holder.AddComponent(new NotebookExamples { notebookNumsText = notebookCount });

        var veil = UiBuilder.Fill("QuizPanel", holder.Transform, active: false);
        UiBuilder.Picture(veil, null, new Color(0.02f, 0.02f, 0.05f, 0.45f), raycastTarget: true);
        var centre = new Vector2(0.5f, 0.5f);
        var pageObject = UiBuilder.Element("Page", veil.Transform, centre, new Vector2(0f, -14f), PageSize);
        UiBuilder.Picture(pageObject, Pictures.Ui("quiz/panel"), Color.White, raycastTarget: true);
        var page = pageObject.Transform;
        quiz.gObject = veil;

        var portrait = Portrait(page);
        quiz.iconAnim = portrait;
        quiz.questionText = HudUi.Label("Question", page, centre, new Vector2(85f, 190f), new Vector2(680f, 48f), string.Empty, 22f, HudStyle.Ink, TextAnchor.MiddleLeft);
        quiz.questionExampleText = HudUi.Label("Example", page, centre, new Vector2(-190f, 40f), new Vector2(440f, 110f), string.Empty, 88f, HudStyle.Ink);
        var garbled = UiBuilder.Element("BadExample", page, centre, new Vector2(-190f, 40f), new Vector2(400f, 100f), active: false);
        UiBuilder.Picture(garbled, Pictures.Ui("quiz/garbled"), Color.White);
        quiz.badExampleText = garbled;

        for (int i = 0; i < 3; i++)
        {
            // The quiz shows and hides a mark by its image, so the image starts off, not its object.
            var mark = UiBuilder.Element("Mark" + (i + 1), page, centre, new Vector2(-290f + (i * 78f), -205f), new Vector2(64f, 64f));
            var image = UiBuilder.Picture(mark, null, Color.White);
            image.Enabled = false;
            quiz.answerMarkPlace[i] = image;
        }
        quiz.answerMarkImages[0] = Pictures.Ui("quiz/mark_wrong");
        quiz.answerMarkImages[1] = Pictures.Ui("quiz/mark_right");

        var answerAt = new Vector2(-250f, -95f);
        quiz.inputAnswer = AnswerField(page, answerAt);
        var keys = Keypad.Build(page, answerAt + new Vector2(188f, 0f));
        KeypadFocus.Build(holder, page, quiz, keys);
        return (quiz, portrait, keys);
    }

    private static Animator Portrait(Transform page)
    {
        var go = UiBuilder.Element("Portrait", page, new Vector2(0.5f, 0.5f), new Vector2(-345f, 168f), new Vector2(140f, 140f));
        var image = UiBuilder.Picture(go, null, Color.White);
        var faces = new Sprite?[FaceNames.Length];
        for (int i = 0; i < faces.Length; i++)
            faces[i] = Pictures.Ui("quiz/" + FaceNames[i]);
        var animator = go.AddComponent(new Animator());
        go.AddComponent(new PortraitByState { animator = animator, image = image, faces = faces });
        image.Sprite = faces[1];
        return animator;
    }

    /// <summary>Only the keypad writes the answer, so the field takes no typing of its own.</summary>
    private static InputField AnswerField(Transform page, Vector2 at)
    {
        var box = UiBuilder.Element("Answer", page, new Vector2(0.5f, 0.5f), at, new Vector2(280f, 86f));
        UiBuilder.Picture(box, null, new Color(1f, 0.99f, 0.94f), raycastTarget: true);
        HudUi.Plate("Underline", box.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 3f), new Vector2(280f, 6f), HudStyle.Ink);
        var text = UiBuilder.Label(box.Transform, string.Empty, 60f, HudStyle.Ink);
        return box.AddComponent(new InputField { TextComponent = text, Interactable = false, CharacterLimit = 4 });
    }
}
