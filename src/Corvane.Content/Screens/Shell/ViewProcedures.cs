using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Framework.Actions;
using Corvane.Framework.Views.NodeData;

namespace Corvane.Content.Screens.Shell;

/// <summary>
/// The view flow: one YAML file of procedures per view under "Data/Views", named after the view. A view's template
/// path follows its name ("UI/" + name + "/" + name).
/// </summary>
public static class ViewProcedures
{
    public const string Folder = "Data/Views";

    /// <summary>Adds every view's procedures to a flow, and gives it back; a view already in it keeps its template path.</summary>
    public static ViewFlowData AddTo(ViewFlowData flow)
    {
        foreach (var (name, file) in Files())
        {
            var problems = new List<ActionScriptProblem>();
            var script = ActionScriptFile.Read(file, File.ReadAllText(file), problems);
            foreach (var problem in problems)
                Log.Error(problem.ToString());
            var view = flow.CreateGetView(name);
            if (view.Path.Length == 0)
                view.Path = ShellTemplates.PathOf(name);
            foreach (var (procedure, lines) in script.Procedures)
                view.SetList(procedure, lines);
        }
        return flow;
    }

    /// <summary>Every procedure file, in name order, with its view name.</summary>
    public static List<(string View, string File)> Files()
    {
        var found = new List<(string, string)>();
        if (Assets.ResolveFile(Folder) is not { } folder || !Directory.Exists(folder))
            return found;
        var files = Directory.GetFiles(folder, "*.yaml");
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
            found.Add((Path.GetFileNameWithoutExtension(file), file));
        return found;
    }
}
