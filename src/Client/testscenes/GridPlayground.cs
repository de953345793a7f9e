/*
 * Keeps two parallel grids, the map's nodes and the coloured scene cells, joined by a
 * MapNodeWrapper on the cell and by the index x + y * gridSizeX. OnFirstStart allocates both and,
 * in edit mode, builds the cells and frames the camera. After that OnGui turns panel input into
 * pickMode, the weight and search calls, while OnFrame applies pickMode to the cell under the
 * pointer. Searches read the node flags and never the colours, so code that changes a flag must
 * also repaint the cell if the picture is to match. ReportScreenLines works the other way and
 * reads the colours back.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Platform.Gui;
using Platform.Pathfinding;
using Platform.Rendering;
using Platform.Scene;

namespace Client.TestScenes;

/// <summary>
/// The path-finding test scene: a grid map with a matching grid of coloured cells, a start, a goal and a short wall.
/// The pointer blocks, unblocks or moves the start and goal by the pick mode; the panel runs the search, resets
/// the path, chooses the mode and sets the heuristic weight.
/// </summary>
public sealed class GridPlayground : Component, IGuiSource, IScreenLineSource
{
    /// <summary>
    /// Static, so instances share one mode; in edit mode OnGui overwrites it from selectedMode on
    /// each pass, which makes selectedMode the field to set.
    /// </summary>
    public static PickMode pickMode = PickMode.Obstacle;

    /// <summary>
    /// The order must follow the PickMode values, because the chosen index is cast straight to
    /// PickMode: index 2, "Set Start", becomes PickMode.Start.
    /// </summary>
    private static readonly string[] ModeTexts = ["Block Tile", "Unblock", "Set Start", "Set Goal"];
    private static readonly Color PathColor = new(0f, 0f, 0.8f, 1f);

    public SceneObject? visibleGridCellTemplate;
    public int gridSizeX;
    public int gridSizeY;
    /// <summary>
    /// Row by row, x first; entries stay null until CreateVisibleGrid fills them, and the painting
    /// code passes over nulls.
    /// </summary>
    public SceneObject?[] visibleCells = [];
    public PathfindingMap? map;
    public float heuristicWeight;
    public SceneObject? startGO;
    public SceneObject? goalGO;
    public int selectedMode;
    public List<MapNode> pathNodes = new();
    public bool colorOpenList;
    public bool colorClosedList;
    public MapNode? start;
    public MapNode? goal;
    public bool m_EditMode = true;
    public Camera? m_Cam;

    /// <summary>
    /// NaN equals no number, so the first WeightLabel call always builds the text.
    /// </summary>
    private float _labelWeight = float.NaN;
    private string _weightLabel = string.Empty;

    protected override void OnFirstStart()
    {
        // The map and the cell array are made before the edit-mode test, so searches and obstacle
        // calls also work on a scene with no visible grid.
        map = new PathfindingGridMap(gridSizeX, gridSizeY);
        visibleCells = new SceneObject?[gridSizeX * gridSizeY];
        colorOpenList = true;
        colorClosedList = true;
        heuristicWeight = 1f;
        if (!m_EditMode)
        {
            return;
        }

        CreateVisibleGrid();
        if (m_Cam is not null)
        {
            // Cells sit one unit apart from 0, so c is the middle row. With 10 rows on a 16:9
            // screen, c is 4.5, the camera x is c * a = 8, its z is 4.5 and the orthographic size
            // is 5.
            var c = (gridSizeY * 0.5f) - 0.5f;
            // The cast forces a fractional ratio; integer division would turn 16:9 into 1.
            var a = (float)Engine.Screen.Width / Engine.Screen.Height;
            m_Cam.SceneObject.Position = new Vector3(c + ((c * a) - c), 10f, c);
            m_Cam.OrthographicSize = gridSizeY * 0.5f;
        }
    }

    protected override void OnFrame()
    {
        // IsHeld stays true while the pointer is down, so dragging applies the mode to each cell
        // it crosses.
        if (!m_EditMode || m_Cam is null || Engine.Input.GetTouch(0) is not { IsHeld: true } pointer)
        {
            return;
        }

        // Anything hit that is not a cell (no node behind it) is passed over.
        if (Engine.Physics.Raycast(m_Cam, pointer.Position, 100f) is not { } hit
            || hit.Collider.SceneObject.GetComponent<MapNodeWrapper>()?.theNode is not { } node)
        {
            return;
        }

        var cell = hit.Collider.SceneObject;
        Color color;
        switch (pickMode)
        {
            case PickMode.Obstacle:
                node.DynamicObstacle = true;
                color = Color.Black;
                break;
            case PickMode.ClearObstacle:
                node.DynamicObstacle = false;
                color = Color.White;
                break;
            case PickMode.Start:
                // The old start is whitened before startGO moves on, otherwise two red cells would
                // remain. If the same cell is picked again, the final Paint turns it red once
                // more.
                Paint(startGO, Color.White);
                start = node;
                startGO = cell;
                color = Color.Red;
                break;
            case PickMode.Goal:
                Paint(goalGO, Color.White);
                goal = node;
                goalGO = cell;
                color = Color.Green;
                break;
            default:
                return;
        }

        Paint(cell, color);
    }

    public void OnGui(ImmediateGui gui)
    {
        ArgumentNullException.ThrowIfNull(gui);
        if (!m_EditMode)
        {
            return;
        }

        gui.BeginGroup(new GuiRect(Engine.Screen.Width - 140, 0, 140, 280));
        gui.Box(new GuiRect(0, 0, 140, 280), "Path Finding");
        if (gui.Button(new GuiRect(5, 30, 130, 25), "Run A-Star"))
        {
            // FindPath only adds path colour, so the cells of the previous path have to be
            // whitened first.
            ResetPath();
            FindPath();
        }

        if (gui.Button(new GuiRect(5, 65, 130, 25), "Reset Path"))
        {
            ResetPath();
        }

        gui.Label(new GuiRect(5, 105, 130, 20), "Mouse Mode");
        selectedMode = gui.SelectionGrid(new GuiRect(0, 125, 140, 50), selectedMode, ModeTexts, 2);
        // Copied on every pass, so a click in the panel takes effect at the next pick.
        pickMode = (PickMode)selectedMode;
        gui.Label(new GuiRect(5, 185, 140, 20), WeightLabel());
        // The slider runs after its label, so a new weight shows in the text on the following
        // pass. The range is 0 to 5.
        heuristicWeight = gui.HorizontalSlider(new GuiRect(5, 205, 140, 20), heuristicWeight, 0f, 5f);
        colorOpenList = gui.Toggle(new GuiRect(5, 230, 140, 20), colorOpenList, "Show Open Nodes");
        colorClosedList = gui.Toggle(new GuiRect(5, 250, 140, 20), colorClosedList, "Show Closed Nodes");
        gui.EndGroup();
    }

    /// <summary>
    /// Searches from start to goal and paints the nodes found; it does nothing until both ends and
    /// the map exist.
    /// </summary>
    public void FindPath()
    {
        if (start is null || goal is null || map is null)
        {
            return;
        }

        // Clears what the last search left in the map before the nodes are used again; GetNextNode
        // does the same.
        map.Reset();
        pathNodes = AStar.Search(start, goal, map, heuristicWeight);
        foreach (var node in pathNodes)
        {
            Paint(CellAt((int)node.position.X, (int)node.position.Y), PathColor);
        }

        // Runs last because the path colour may have covered the two end cells.
        ColorStartAndEnd();
    }

    /// <summary>
    /// Whitens everything except dynamic obstacles, then restores the end colours. It leaves
    /// pathNodes alone, so ReportScreenLines still names the last path.
    /// </summary>
    public void ResetPath()
    {
        for (var k = 0; k < visibleCells.Length; k++)
        {
            var cell = visibleCells[k];
            // The wrapper test comes first, so the node is looked up only for cells that have one;
            // a missing cell falls through to Paint, which ignores null.
            if (cell?.GetComponent<MapNodeWrapper>() is null || !NodeOfIndex(k).DynamicObstacle)
            {
                Paint(cell, Color.White);
            }
        }

        ColorStartAndEnd();
    }

    public void ColorStartAndEnd()
    {
        if (goal is not null)
        {
            Paint(goalGO, Color.Green);
        }

        if (start is not null)
        {
            Paint(startGO, Color.Red);
        }
    }

    /// <summary>
    /// Builds one cell per node from the template and sets up the default wall, start and goal. It
    /// needs map and visibleCells from OnFirstStart, and returns without a template.
    /// </summary>
    public void CreateVisibleGrid()
    {
        if (visibleGridCellTemplate is null || map is null)
        {
            return;
        }

        for (var i = 0; i < gridSizeX; i++)
        {
            for (var j = 0; j < gridSizeY; j++)
            {
                var cell = visibleGridCellTemplate.Copy();
                cell.Name = "Cell " + i.ToString(CultureInfo.InvariantCulture) + "," + j.ToString(CultureInfo.InvariantCulture);
                cell.Position = new Vector3(i, 0f, j);
                cell.LocalEulerAngles = Vector3.Zero;
                cell.LocalScale = new Vector3(0.92f, 1f, 0.92f);
                cell.SetActive(true);
                visibleCells[i + (j * gridSizeX)] = cell;
                var node = map.GetNode(i, j);
                if (cell.GetComponent<MapNodeWrapper>() is { } wrapper)
                {
                    // This link is how OnFrame gets from a raycast hit to a node; a cell without
                    // the wrapper is drawn but can't be picked.
                    wrapper.theNode = node;
                    node.DynamicObstacle = false;
                }

                Paint(cell, Color.White);
                // The wall lies in the third row from the top and leaves two columns open at each
                // side. On a 10 by 10 grid it fills x 2 to 7 at y 7, between the start (5,6) and
                // the goal (5,8), so a path has to go round it.
                if (i >= 2 && j == gridSizeY - 3 && i < gridSizeX - 2)
                {
                    node.DynamicObstacle = true;
                    Paint(cell, Color.Black);
                }

                if (j == 6 && i == gridSizeX / 2)
                {
                    start = node;
                    startGO = cell;
                }
                else if (i == gridSizeX / 2 && j == gridSizeY - 2)
                {
                    goal = node;
                    goalGO = cell;
                }
            }
        }

        ColorStartAndEnd();
    }

    /// <summary>
    /// Changes node flags only; the cell keeps its colour until something repaints it.
    /// </summary>
    public void SetObstacle(ObstacleType _ObstacleType, int _X, int _Y, bool _obstacle)
    {
        if (map is not null)
        {
            SetFlags(map.GetNode(_X, _Y), _ObstacleType, _obstacle);
        }
    }

    public void ClearObstacle(ObstacleType _ObstacleType)
    {
        if (map is null)
        {
            return;
        }

        foreach (var node in map.nodes)
        {
            SetFlags(node, _ObstacleType, false);
        }
    }

    /// <summary>
    /// Gives the second node of a fresh path, or null when the path has fewer than three nodes, so
    /// two ends with nothing between them also give null. The search replaces pathNodes.
    /// </summary>
    public MapNode? GetNextNode(MapNode _Start, MapNode _Goal)
    {
        if (map is null)
        {
            return null;
        }

        map.Reset();
        pathNodes = AStar.Search(_Start, _Goal, map, heuristicWeight);
        return pathNodes.Count >= 3 ? pathNodes[1] : null;
    }

    /// <summary>
    /// Links the wrappers to their nodes again, clears the dynamic flags and whitens all cells, the
    /// start and goal included. Static flags and the start and goal fields are kept;
    /// ColorStartAndEnd brings the end colours back.
    /// </summary>
    public void ResetGrid()
    {
        for (var k = 0; k < visibleCells.Length; k++)
        {
            var cell = visibleCells[k];
            if (cell?.GetComponent<MapNodeWrapper>() is { } wrapper)
            {
                wrapper.theNode = NodeOfIndex(k);
                wrapper.theNode.DynamicObstacle = false;
            }

            Paint(cell, Color.White);
        }
    }

    /// <summary>The grid by cell colour, top row first (. free, # blocked, S start, G goal, * path), then the last path.</summary>
    public void ReportScreenLines(List<string> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        var row = new StringBuilder(gridSizeX);
        // Counts down so that the highest y, the far side of the scene, is printed first.
        for (var j = gridSizeY - 1; j >= 0; j--)
        {
            row.Clear();
            for (var i = 0; i < gridSizeX; i++)
            {
                row.Append(Symbol(CellAt(i, j)));
            }

            into.Add(row.ToString());
        }

        if (pathNodes.Count == 0)
        {
            into.Add("path none");
            return;
        }

        into.Add(string.Create(
            CultureInfo.InvariantCulture,
            $"path {pathNodes.Count} nodes from {Cell(pathNodes[0])} to {Cell(pathNodes[^1])}"));

        static string Cell(MapNode n) => string.Create(CultureInfo.InvariantCulture, $"({(int)n.position.X},{(int)n.position.Y})");
    }

    /// <summary>The colour a cell shows; null when there is no such cell.</summary>
    public Color? ColorAt(int x, int y) => CellAt(x, y)?.GetComponent<Renderer>()?.Material.Color;

    /// <summary>
    /// Colours are matched exactly, so a new cell colour needs its own symbol here or it prints as
    /// '?'. A cell that is missing or has no renderer prints a space.
    /// </summary>
    private static char Symbol(SceneObject? cell)
    {
        if (cell?.GetComponent<Renderer>() is not { } renderer)
        {
            return ' ';
        }

        var c = renderer.Material.Color;
        return c == Color.White ? '.' : c == Color.Black ? '#' : c == Color.Red ? 'S' : c == Color.Green ? 'G' : c == PathColor ? '*' : '?';
    }

    private static void SetFlags(MapNode node, ObstacleType type, bool value)
    {
        switch (type)
        {
            case ObstacleType.DynamicObstacle:
                node.DynamicObstacle = value;
                break;
            case ObstacleType.StaticObstacle:
                node.StaticObstacle = value;
                break;
            case ObstacleType.BothObstacle:
                node.DynamicObstacle = value;
                node.StaticObstacle = value;
                break;
        }
    }

    private static void Paint(SceneObject? cell, Color color)
    {
        if (cell?.GetComponent<Renderer>() is { } renderer)
        {
            renderer.Material.Color = color;
        }
    }

    private string WeightLabel()
    {
        // The text is made again only when the weight moves, so a steady pass allocates nothing.
        if (heuristicWeight != _labelWeight)
        {
            _labelWeight = heuristicWeight;
            _weightLabel = "Heuristic: Dist * " + string.Format(CultureInfo.InvariantCulture, "{0:n2}", heuristicWeight);
        }

        return _weightLabel;
    }

    /// <summary>
    /// The bounds test keeps an x past the row end from wrapping into the next row. With gridSizeX
    /// 10, (3,2) is index 23.
    /// </summary>
    private SceneObject? CellAt(int x, int y) =>
        x >= 0 && x < gridSizeX && y >= 0 && y < gridSizeY ? visibleCells[x + (y * gridSizeX)] : null;

    /// <summary>
    /// Undoes the CellAt index: with gridSizeX 10, 23 gives x 3 and y 2. The map must exist.
    /// </summary>
    private MapNode NodeOfIndex(int k) => map!.GetNode(k % gridSizeX, k / gridSizeX);
}
