using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Game.UI;

/// <summary>
/// The developer editor of the animation timings: one row per described field of the live timings, applied at once,
/// resettable to the defaults, and exported as JSON into the user data folder.
/// </summary>
[UIResPath(Panel_AnimGMTemplate.Path)]
public sealed class Panel_AnimGM : BaseWindow
{
    public const string ExportFolder = "AnimSpeedData";
    public const string ExportFile = "AnimSpeedData.json";

    /// <summary>Colour of an apply button whose row holds an edit not applied yet.</summary>
    public static readonly Color EditedColor = new(1, 0.92156863f, 0.015686275f, 1);

    public SceneObject GMInputPrefab = null!;
    public RectTransform contentParent = null!;
    public Button gameBtn = null!;
    public Button closeBtn = null!;
    public SceneObject GameObj = null!;
    public Button exportBtn = null!;
    public Button resetBtn = null!;
    public AnimSpeedConfig? animSpeedConfig;
    public readonly List<SceneObject> inputs = [];
    public bool isAnyChange;

    public static AnimSpeedConfig AnimSpeedConfig => AnimManager.Instance.animSpeedConfig;

    /// <summary>
    /// The described fields in declaration order, each with its description. The order is the one the build-time JSON
    /// description lists them in: a natively compiled build has no metadata tokens to sort by.
    /// </summary>
    public static IEnumerable<(FieldInfo Field, string Description)> DescribedFields() =>
        GameJsonTypes.Default.AnimSpeedConfig.Properties
            .Select(static property => typeof(AnimSpeedConfig).GetField(property.Name, BindingFlags.Public | BindingFlags.Instance))
            .OfType<FieldInfo>()
            .Select(static field => (field, field.GetCustomAttribute<DeveloperLabelAttribute>()?.Label))
            .Where(static entry => entry.Label is not null)
            .Select(static entry => (entry.field, entry.Label!));

    /// <summary>The export file below the user data folder, or none before the host chose its folders.</summary>
    public static string? ExportPath() =>
        ServicesSetup.Folders is { } folders ? Path.Combine(folders.DataFolder, ExportFolder, ExportFile) : null;

    public void InitUIEveny()
    {
        GameObj.SetActive(false);
        gameBtn.OnClick.AddListener(() =>
        {
            GameObj.SetActive(true);
            gameBtn.SceneObject.SetActive(false);
            if (isAnyChange)
            {
                InitInput();
            }
        });
        closeBtn.OnClick.AddListener(() =>
        {
            GameObj.SetActive(false);
            gameBtn.SceneObject.SetActive(true);
        });
        exportBtn.OnClick.AddListener(() => DebugData(AnimSpeedConfig));
        resetBtn.OnClick.AddListener(() =>
        {
            AnimManager.Instance.animSpeedConfig = new AnimSpeedConfig();
            InitInput();
        });
    }

    public void InitInput()
    {
        foreach (var row in inputs)
        {
            // Destroying waits for the frame's end; hidden at once, the old row leaves the list's layout now.
            row.SetActive(false);
            SceneObject.Destroy(row);
        }

        isAnyChange = false;
        inputs.Clear();
        foreach (var (field, description) in DescribedFields())
        {
            var row = SceneObject.Instantiate(GMInputPrefab, contentParent);
            row.SetActive(true);
            inputs.Add(row);
            var item = row.GetComponent<AnimGMItem>()!;
            var button = item.ClickBtn.SceneObject.GetComponent<Image>()!;
            item.inputField.SetTextWithoutNotify(((float)field.GetValue(AnimSpeedConfig)!).ToString(CultureInfo.InvariantCulture));
            item.inputField.OnValueChanged.AddListener(_ =>
            {
                button.Color = EditedColor;
                isAnyChange = true;
            });
            if (item.ClickBtn.SceneObject.GetComponentInChildren<TextLabel>(includeInactive: true) is { } label)
            {
                label.Text = string.Format(CultureInfo.InvariantCulture, LocalizationMgr.GetString("修改{0}"), LocalizationMgr.GetString(description));
            }

            item.ClickBtn.OnClick.AddListener(() =>
            {
                OnValueChanged(field, item.inputField.Text);
                button.Color = Color.White;
            });
            button.Color = Color.White;
        }
    }

    /// <summary>Applies one edited value; text that is no number is refused with a warning.</summary>
    public void OnValueChanged(FieldInfo field, string value)
    {
        ArgumentNullException.ThrowIfNull(field);
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
        {
            TemraDebug.LogWarning("Invalid value for " + field.Name + ": " + value);
            return;
        }

        field.SetValue(AnimSpeedConfig, number);
        TemraDebug.Log(field.Name + " value changed to: " + number.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Writes the timings as one JSON object into the user data folder, replacing an earlier export.</summary>
    public static void DebugData(AnimSpeedConfig data)
    {
        if (ExportPath() is not { } path)
        {
            TemraDebug.LogError("The timings were not exported: no user data folder");
            return;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, JsonSerializer.Serialize(data, GameJsonTypes.Default.AnimSpeedConfig));
        TemraDebug.LogWarning("数据已保存到" + path);
    }

    protected override void OnInitProperty(UIWindowProperty property) => property.windowType = UIWindowType.Top2;

    protected override void OnStart()
    {
        base.OnStart();
        InitUIEveny();
        InitInput();
    }
}
