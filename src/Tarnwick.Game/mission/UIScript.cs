using System.Collections;
using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// The mission controller of the "GamePlay" scene. The scene holds every mission's place side by
/// side, with the content of the selected one built into its place; this turns it into one run of
/// <see cref="General.CurrentLevel"/>: it wakes that mission's
/// content, puts the walking character on its marker, types out its objective, and (in the other
/// parts of this class) reports the outcome, pauses and leaves the run. Tools and objective
/// triggers report success to the world's <see cref="MissionReports"/>, which it listens to.
/// Fields are wired by the scene's builder.
/// </summary>
public sealed partial class UIScript : Component
{
    /// <summary>
    /// The controller of the gameplay scene loaded in the world that runs on this thread, kept by
    /// that world's <see cref="GameSession"/>; none once that scene is gone.
    /// </summary>
    public static UIScript? instance
    {
        get => GameSession.Reading.MissionController is { IsDestroyed: false } controller ? controller : null;
        set => GameSession.Running.MissionController = value;
    }

    public AudioSource tictic = null!;
    public float letterPause = 0.03f;
    public string message = "";
    public Text textComp = null!;
    public GameObject btn_pause = null!;
    public GameObject objective = null!;
    public GameObject dia_pause = null!;
    public GameObject dia_success = null!;
    public GameObject dia_failed = null!;
    public GameObject dia_settings = null!;
    public GameObject btn_okay = null!;
    public GameObject LevelsParent = null!;
    public GameObject environment = null!;
    public GameObject rateUsPopup = null!;
    public GameObject rateGroup = null!;
    public GameObject notePanel = null!;
    public GameObject[] stars = [];
    public GameObject[] emojis = [];
    public Text objText = null!;
    public Text scoreText = null!;
    public Text rateUsResponse = null!;
    public GameObject ThirdPerson = null!;
    public GameObject[] levels = [];
    public GameObject[] POS = [];
    public int score;
    public string[] objTextArray = [];
    public int[] scoreArray = [];
    public SceneLoadOperation? ao;
    public GameObject loadingScreenBG = null!;
    public Image loadingBar = null!;
    public bool successFlag;
    public GameObject? instantiatedEnv;
    public GameObject vehicle = null!;

    private AudioSystem Audio => AudioSystem.Of(World);

    /// <summary>The creation steps: they run as the scene wakes, before any component's first frame.</summary>
    protected override void Awake()
    {
        World.Time.Scale = 1;
        instance = this;
        MissionReports.Of(World).Succeeded += SuccessFunction;
        instantiatedEnv = GameObject.Instantiate(environment);
        instantiatedEnv.Transform.SetPositionAndRotation(environment.Transform.Position, environment.Transform.Rotation);
        levels = LevelsParent.Transform.Children.Select(child => child.GameObject).ToArray();
        levels[General.CurrentLevel].SetActive(true);
        var marker = POS[General.CurrentLevel].Transform;
        ThirdPerson.Transform.EulerAngles = marker.EulerAngles;
        ThirdPerson.Transform.Position = marker.Position;
        World.Analytics.Send("lvl_start", ("lvl", General.CurrentLevel + 1));
    }

    protected override void Start()
    {
        Audio.Paused = false;
        VolumeBars.ApplySaved(World, SceneSounds.Music(World));
        loadingScreenBG.SetActive(false);
        score = scoreArray[General.CurrentLevel];
        objText.Value = objTextArray[General.CurrentLevel];
        textComp = objText.GetComponent<Text>()!;
        message = textComp.Value;
        textComp.Value = "";
        tictic = GetComponent<AudioSource>()!;
        OkButton.Interactable = false;
        ShowObjective();
    }

    protected override void OnDestroy()
    {
        var session = GameSession.Of(World);
        if (session.MissionController == this) session.MissionController = null;
        MissionReports.Of(World).Succeeded -= SuccessFunction;
    }

    private Button OkButton => btn_okay.GetComponent<Button>()!;

    /// <summary>The routine places the first letter before the panel shows, so it never opens blank.</summary>
    public void ShowObjective()
    {
        StartCoroutine(TypeText());
        objective.SetActive(true);
    }

    /// <summary>
    /// One UTF-16 unit at a time, a tick each frame that adds some; OK stays disabled until the
    /// whole text is shown, then takes the focus. Letters fall due counted from the start and a slow frame adds every
    /// letter due by then, so the text takes its length × <see cref="letterPause"/> of game time
    /// however few frames a second the machine draws.
    /// </summary>
    public IEnumerator TypeText()
    {
        double due = World.Time.TimeAsDouble;
        int typed = 0;
        while (typed < message.Length)
        {
            do
            {
                textComp.Value += message[typed++];
                due += letterPause;
            }
            while (typed < message.Length && due <= World.Time.TimeAsDouble);
            tictic.Play();
            yield return new WaitSeconds((float)(due - World.Time.TimeAsDouble));
        }
        OkButton.Interactable = true;
        // A keyboard or pad player's first Enter or A then closes the card, as the one choice it offers.
        UserInterface.Of(World).Focus.Take(OkButton);
    }

    public void BtnOk()
    {
        PlayClick();
        World.Time.Scale = 1;
        objective.SetActive(false);
        SceneSounds.Music(World)!.Enabled = true;
    }

    public void NotePanelOKay() => notePanel.SetActive(false);

    private void PlayClick() => SceneSounds.PlayClick(World);

    private AudioSource? SoundSourceNamed(string name) => World.Find(name)?.GetComponent<AudioSource>();
}
