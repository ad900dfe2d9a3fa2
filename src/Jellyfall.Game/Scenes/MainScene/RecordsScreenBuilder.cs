/*
 * Builds the records popup and fills a RecordsScreen component with references to the views it has
 * to update. The texts and scores that depend on saved progress start empty; this code only places
 * the labels, stars and plot marks. The component is created first because the tabs, cells, close
 * and open buttons all call it, and it is attached to the panel after its fields are set. Levels
 * and Unlimited are two sibling pages on the panel, while the totals sit on the panel itself and
 * so belong to neither.
 */
using Jellyfall.Assets;
using Jellyfall.Menus;
using Jellyfall.Menus.Records;
using Jellyfall.Scenes.Kit;
using Jellyfall.Texts;

namespace Jellyfall.Scenes.MainScene;

/// <summary>
/// The records screen, a popup of the main scene: kind tabs, the fifteen levels of a kind (stars, best and
/// last run), Unlimited's best scores and its score plot, the totals and the stars earned and spent; and the button on the stages page that opens it.
/// </summary>
internal static class RecordsScreenBuilder
{
    /// <summary>
    /// The plot's dots and stems are all made up front, so this is the number of marks the plot has
    /// to work with.
    /// </summary>
    private const int PLOT_DOTS = 60;
    private static readonly Vector2 PlotSize = new(560, 420);

    public static RecordsScreen Build(SceneObject stagesPage, SceneObject popups, RecordsTexts texts, Labels labels)
    {
        var screen = Ui.Popup(popups, "RecordsScreen", new Vector2(680, 1180));
        var panel = screen.Find("Panel")!;
        var ribbon = Ui.Image(panel, "Ribbon", SpriteNames.PANEL_RIBBON, new Vector2(0, -560), new Vector2(420, 100));
        Ui.Label(ribbon.Object, "Title", texts.Title, new Vector2(0, -8), 40, new Vector2(340, 60), Palette.Light, Palette.Outline);
        var records = new RecordsScreen
        {
            texts = texts,
            screen = screen,
            selectedTab = SpriteNames.Button(ButtonShape.Wide, ButtonColor.Pink),
            otherTab = SpriteNames.Button(ButtonShape.Wide, ButtonColor.Blue),
            starWon = SpriteNames.STAR_WON,
            starEmpty = SpriteNames.STAR_EMPTY,
        };
        var close = Ui.RoundButton(panel, "CloseButton", ButtonIcon.Close, new Vector2(290, -545), ButtonColor.Pink, records.Close, 80);
        // Only Escape has a button here; Enter is bound to none, as there is no main action.
        Ui.Keys(screen, null, close.Object);
        // A tab's index is its place in RecordsScreen.Kinds, and ShowKind gets that same index.
        // Tabs are spaced 128 apart with index 2 in the middle, so index 0 is at x = -256 and
        // index 4 at 256; a different number of kinds would put the row off centre. What is kept
        // is each tab's picture, to go with the selectedTab and otherTab sprites above.
        records.kindTabs = RecordsScreen.Kinds.Select((kind, i) =>
        {
            var tab = Ui.WideButton(panel, "Kind" + i, StageKindNames.Of(kind, labels), new Vector2((i - 2) * 128, -455), ButtonColor.Blue, () => records.ShowKind(i), 124);
            tab.Object.Find("Label")!.RequireComponent<Text>().FontSize = 24;
            var picture = tab.Object.RequireComponent<Picture>();
            picture.Size = new Vector2(124, 76);
            return picture;
        }).ToArray();

        // The page must be assigned before the next line, which passes it to Cell as the parent.
        records.levelsPage = Ui.Node(panel, "Levels");
        records.cells = Enumerable.Range(0, 15).Select(i => Cell(records.levelsPage, i, records)).ToArray();
        records.starTotal = Ui.Label(records.levelsPage, "StarTotal", "", new Vector2(0, 300), 36, new Vector2(600, 50), Palette.Ink);
        Ui.Label(records.levelsPage, "Hint", texts.WatchHint, new Vector2(0, 350), 26, new Vector2(600, 40), Palette.SoftInk);

        records.unlimitedPage = Ui.Node(panel, "Unlimited");
        records.bestScores = Ui.Label(records.unlimitedPage, "BestScores", "", new Vector2(0, -360), 32, new Vector2(600, 50), Palette.Ink);
        Ui.Label(records.unlimitedPage, "PlotTitle", texts.Scores, new Vector2(0, -300), 28, new Vector2(600, 44), Palette.SoftInk);
        records.plot = Plot(records.unlimitedPage);
        records.totals = Ui.Label(panel, "Totals", "", new Vector2(0, 440), 28, new Vector2(640, 44), Palette.Ink);
        records.starFlow = Ui.Label(panel, "StarFlow", "", new Vector2(0, 490), 28, new Vector2(640, 44), Palette.Ink);

        // This button is a child of the stages page rather than of the popup, so it shows and
        // hides with that page.
        var open = Ui.WideButton(stagesPage, "RecordsButton", texts.Open, new Vector2(105, 1200), ButtonColor.Yellow, records.Open, 180);
        open.Object.Find("Label")!.RequireComponent<Text>().FontSize = 32;
        panel.Add(records);
        return records;
    }

    private static LevelCell Cell(SceneObject page, int index, RecordsScreen records)
    {
        // Places fifteen cells in three rows of five. Index 7 has column 2 and row 1, so it sits
        // at x = 0, y = -310 + 195 = -115 and is named "Level8". The last row is centred at y = 80
        // and its cells end at 172.5, clear of the star total at 300.
        var at = new Vector2(((index % 5) - 2) * 128, -310 + ((index / 5) * 195));
        var cell = Ui.Node(page, "Level" + (index + 1), at);
        cell.Add(new Picture { Sprite = SpriteNames.PANEL_SMALL, Size = new Vector2(122, 185), RaycastTarget = true, SliceBorder = 30 });
        var button = cell.Add(new Button());
        // The level is passed zero-based, although the node's name counts from one. index is a
        // parameter, so each cell's handler keeps its own value.
        button.OnPress(() => records.WatchBest(index));
        var level = Ui.Label(cell, "Number", "", new Vector2(0, -62), 38, new Vector2(100, 46), Palette.Ink);
        var stars = Enumerable.Range(0, 3).Select(s => Ui.Image(cell, "Star" + s, SpriteNames.STAR_EMPTY, new Vector2((s - 1) * 34, -18), new Vector2(32))).ToArray();
        var best = Ui.Label(cell, "Best", "", new Vector2(0, 26), 19, new Vector2(116, 30), Palette.Ink);
        var last = Ui.Label(cell, "Last", "", new Vector2(0, 60), 19, new Vector2(116, 30), Palette.SoftInk);
        return new LevelCell(button, level, stars, best, last);
    }

    private static ScorePlot Plot(SceneObject page)
    {
        // The area is shifted 20 units right to make room for the top score's label, which lies
        // left of the score axis.
        var area = Ui.Node(page, "Plot", new Vector2(20, 0));
        // The frame is 30 larger than the plot, 15 on each side, so a 26 wide dot centred on the
        // plot's edge still fits inside it.
        var frame = Ui.Image(area, "Area", SpriteNames.WHITE, Vector2.Zero, PlotSize + new Vector2(30));
        frame.Color = Palette.Light.WithAlpha(0.55f);
        Ui.Image(area, "TimeAxis", SpriteNames.WHITE, new Vector2(0, PlotSize.Y / 2), new Vector2(PlotSize.X + 20, 4)).Color = Palette.SoftInk;
        Ui.Image(area, "ScoreAxis", SpriteNames.WHITE, new Vector2(-PlotSize.X / 2 - 10, 0), new Vector2(4, PlotSize.Y + 20)).Color = Palette.SoftInk;
        // Stems are made before the dots so that the dots lie over them. Both start at the centre,
        // the stems one unit high, and ScorePlot receives them with the plot size.
        var stems = Enumerable.Range(0, PLOT_DOTS).Select(i => Ui.Image(area, "Stem" + i, SpriteNames.WHITE, Vector2.Zero, new Vector2(ScorePlot.STEM_WIDTH, 1))).ToArray();
        var dots = Enumerable.Range(0, PLOT_DOTS).Select(i => Ui.Image(area, "Dot" + i, SpriteNames.STAR_WON, Vector2.Zero, new Vector2(26))).ToArray();
        foreach (var stem in stems)
        {
            stem.Color = Palette.Gold;
        }

        // The day labels go 36 below the plot's lower edge, at y = 210 + 36 = 246, under its left
        // and right ends. The top score stands level with the upper edge, at x = -280 - 50 = -330.
        return new ScorePlot
        {
            dots = dots,
            stems = stems,
            size = PlotSize,
            firstDay = Ui.Label(area, "FirstDay", "", new Vector2(-PlotSize.X / 2, (PlotSize.Y / 2) + 36), 24, new Vector2(120, 34), Palette.SoftInk),
            lastDay = Ui.Label(area, "LastDay", "", new Vector2(PlotSize.X / 2, (PlotSize.Y / 2) + 36), 24, new Vector2(120, 34), Palette.SoftInk),
            topScore = Ui.Label(area, "TopScore", "", new Vector2(-PlotSize.X / 2 - 50, -PlotSize.Y / 2), 24, new Vector2(70, 34), Palette.SoftInk),
        };
    }
}
