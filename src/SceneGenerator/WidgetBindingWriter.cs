using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using System.Text;
using Microsoft.CodeAnalysis;

namespace SceneGenerator;

/// <summary>
/// The second part of the table: for every component type that declares widgets, row templates, scroll lists or
/// buttons by attribute (its own or its base classes'), a method that sets those members and binds those handlers, so that
/// a window finds its widgets without reflection. Base class declarations come first, lookups before buttons.
/// </summary>
public sealed partial class SceneTypeTableGenerator
{
    private const string WidgetAttributeName = "Platform.SceneDescription.WidgetAttribute";
    private const string ButtonAttributeName = "Platform.SceneDescription.ButtonAttribute";
    private const string RowTemplateAttributeName = "Platform.SceneDescription.RowTemplateAttribute";
    private const string ScrollListAttributeName = "Platform.SceneDescription.ScrollListAttribute";
    private const string SceneObjectName = "Platform.Scene.SceneObject";
    private const string Finder = "global::Platform.SceneDescription.IWidgetFinder";

    // A static generic lookup: a generic method of the finder interface costs a type-loader lookup per type when compiled ahead of time.
    private const string FindHelper = "global::Platform.SceneDescription.SceneWidgets.Find";

    private static readonly DiagnosticDescriptor Unreachable = new(
        "SG0001", "Declared widget member cannot be bound", "'{0}' is bound by attribute, so it must be public or internal, writable, and of a class type or an array of one", "SceneGenerator", DiagnosticSeverity.Error, isEnabledByDefault: true);

    private static readonly DiagnosticDescriptor NoPool = new(
        "SG0002", "Row template member cannot be made", "'{0}' is a row template: its type must be SceneObject or have a static FromTemplate(int, SceneObject?, bool) that gives it", "SceneGenerator", DiagnosticSeverity.Error, isEnabledByDefault: true);

    private static readonly DiagnosticDescriptor NoList = new(
        "SG0004", "Scroll list member cannot be bound", "'{0}' is a scroll list: it must be public or internal, readable, and its type must have a Bind(IWidgetFinder, int, int, int, bool) method", "SceneGenerator", DiagnosticSeverity.Error, isEnabledByDefault: true);

    private static readonly DiagnosticDescriptor HiddenType = new(
        "SG0003", "Window type cannot be bound", "'{0}' declares widgets but generated code cannot name it; make it public or internal", "SceneGenerator", DiagnosticSeverity.Error, isEnabledByDefault: true);

    private static void InitializeWidgets(IncrementalGeneratorInitializationContext context)
    {
        var source = context.CompilationProvider.Select(static (compilation, token) => BuildWidgets(compilation, token));
        context.RegisterSourceOutput(source, static (output, built) =>
        {
            foreach (var d in built.Diagnostics)
            {
                output.ReportDiagnostic(d);
            }

            if (built.Text.Length > 0)
            {
                output.AddSource("SceneWidgets.g.cs", built.Text);
            }
        });
    }

    private static WidgetOutput BuildWidgets(Compilation compilation, System.Threading.CancellationToken token)
    {
        var attributes = new WidgetAttributes(compilation);
        if (!attributes.Present)
        {
            return WidgetOutput.Empty;
        }

        var types = ComponentTypes(compilation, token, out _);
        if (types is null)
        {
            return WidgetOutput.Empty;
        }

        var diagnostics = ImmutableArray.CreateBuilder<Diagnostic>();
        var bodies = new StringBuilder();
        var cases = new StringBuilder();
        for (var i = 0; i < types.Count; i++)
        {
            token.ThrowIfCancellationRequested();
            var body = new StringBuilder();
            if (!WriteBinder(body, types[i], attributes, compilation.Assembly, diagnostics))
            {
                continue;
            }

            if (!IsReachable(types[i], compilation.Assembly))
            {
                diagnostics.Add(Diagnostic.Create(HiddenType, types[i].Locations.FirstOrDefault(), types[i].Name));
                continue;
            }

            cases.Append("            ").Append(i).Append(" => Widgets").Append(i).AppendLine(",");
            bodies.AppendLine();
            bodies.Append("        private static void Widgets").Append(i).Append("(object o, int baseId, ").Append(Finder).AppendLine(" w)");
            bodies.AppendLine("        {");
            bodies.Append("            var t = (").Append(Name(types[i])).AppendLine(")o;");
            bodies.Append(body);
            bodies.AppendLine("        }");
        }

        if (cases.Length == 0)
        {
            return new WidgetOutput(string.Empty, diagnostics.ToImmutable());
        }

        var sb = new StringBuilder();
        sb.AppendLine("// <auto-generated/>");
        sb.AppendLine("#nullable enable");
        sb.AppendLine("#pragma warning disable");
        sb.AppendLine("namespace SceneTypeTableGenerated");
        sb.AppendLine("{");
        sb.AppendLine("    internal sealed partial class SceneTypes");
        sb.AppendLine("    {");
        sb.AppendLine("        public override global::Platform.SceneDescription.WidgetBinder? Widgets(int index) => index switch");
        sb.AppendLine("        {");
        sb.Append(cases);
        sb.AppendLine("            _ => null,");
        sb.AppendLine("        };");
        sb.Append(bodies);
        sb.AppendLine("    }");
        sb.AppendLine("}");
        return new WidgetOutput(sb.ToString(), diagnostics.ToImmutable());
    }

    // Writes the statements for the type and its bases; false when none of them declares anything.
    private static bool WriteBinder(StringBuilder sb, INamedTypeSymbol type, WidgetAttributes attributes, IAssemblySymbol assembly, ImmutableArray<Diagnostic>.Builder diagnostics)
    {
        var chain = new List<INamedTypeSymbol>();
        for (var t = type; t is not null && t.SpecialType != SpecialType.System_Object; t = t.BaseType)
        {
            chain.Insert(0, t);
        }

        var lookups = new StringBuilder();
        var buttons = new StringBuilder();
        foreach (var owner in chain)
        {
            if (!SymbolEqualityComparer.Default.Equals(owner.ContainingAssembly, assembly))
            {
                continue;
            }

            var target = SymbolEqualityComparer.Default.Equals(owner, type) ? "t" : "((" + Name(owner) + ")t)";
            foreach (var a in owner.GetAttributes())
            {
                if (attributes.IsButton(a) && a.ConstructorArguments.Length == 2 && a.ConstructorArguments[1].Value is string handler)
                {
                    WriteButton(buttons, a, handler);
                }
            }

            foreach (var member in owner.GetMembers())
            {
                foreach (var a in member.GetAttributes())
                {
                    if (attributes.IsWidget(a))
                    {
                        WriteWidget(lookups, member, target, a, diagnostics);
                    }
                    else if (attributes.IsRowTemplate(a))
                    {
                        WriteRowTemplate(lookups, member, target, a, attributes, diagnostics);
                    }
                    else if (attributes.IsScrollList(a))
                    {
                        WriteScrollList(lookups, member, target, a, diagnostics);
                    }
                    else if (attributes.IsButton(a) && member is IMethodSymbol method)
                    {
                        WriteButton(buttons, a, method.Name);
                    }
                }
            }
        }

        sb.Append(lookups).Append(buttons);
        return lookups.Length + buttons.Length > 0;
    }

    private static void WriteWidget(StringBuilder sb, ISymbol member, string target, AttributeData a, ImmutableArray<Diagnostic>.Builder diagnostics)
    {
        var id = Id(a);
        var valueType = Writable(member, allowReadOnlyArray: true, diagnostics);
        if (valueType is IArrayTypeSymbol { Rank: 1, ElementType.IsReferenceType: true } array)
        {
            var element = Name(array.ElementType);
            sb.Append("            { if (").Append(target).Append('.').Append(Escape(member.Name)).AppendLine(" is { } a) { for (var k = 0; k < a.Length; k++) { a[k] = " + FindHelper + "<" + element + ">(w, " + id + " + k); } } }");
        }
        else if (valueType is { IsReferenceType: true, TypeKind: not TypeKind.Array })
        {
            if (IsReadOnly(member))
            {
                diagnostics.Add(Diagnostic.Create(Unreachable, member.Locations.FirstOrDefault(), member.Name));
                return;
            }

            sb.Append("            ").Append(target).Append('.').Append(Escape(member.Name)).Append(" = " + FindHelper + "<").Append(Name(valueType)).Append(">(w, ").Append(id).AppendLine(");");
        }
        else if (valueType is not null)
        {
            diagnostics.Add(Diagnostic.Create(Unreachable, member.Locations.FirstOrDefault(), member.Name));
        }
    }

    private static void WriteRowTemplate(StringBuilder sb, ISymbol member, string target, AttributeData a, WidgetAttributes attributes, ImmutableArray<Diagnostic>.Builder diagnostics)
    {
        var valueType = Writable(member, allowReadOnlyArray: false, diagnostics);
        if (valueType is null)
        {
            return;
        }

        if (IsReadOnly(member))
        {
            diagnostics.Add(Diagnostic.Create(Unreachable, member.Locations.FirstOrDefault(), member.Name));
            return;
        }

        var id = Id(a);
        var field = target + "." + Escape(member.Name);
        if (SymbolEqualityComparer.Default.Equals(valueType.WithNullableAnnotation(NullableAnnotation.NotAnnotated), attributes.SceneObject))
        {
            sb.Append("            ").Append(field).Append(" = " + FindHelper + "<").Append(Name(attributes.SceneObject!)).Append(">(w, ").Append(id).AppendLine(");");
            sb.Append("            ").Append(field).AppendLine("?.SetActive(false);");
            return;
        }

        if (!HasFromTemplate(valueType, attributes.SceneObject))
        {
            diagnostics.Add(Diagnostic.Create(NoPool, member.Locations.FirstOrDefault(), member.Name));
            return;
        }

        var parent = Named(a, "Parent") is int p && p != 0 ? FindHelper + "<" + Name(attributes.SceneObject!) + ">(w, " + Offset(a, p) + ")" : "null";
        var drop = Named(a, "DropPanel") is bool d ? d : true;
        sb.Append("            ").Append(field).Append(" = ").Append(Name(valueType)).Append(".FromTemplate(").Append(id).Append(", ").Append(parent).Append(", ").Append(drop ? "true" : "false").AppendLine(");");
    }

    // The list finds its own widgets; the binder hands it the numbers.
    private static void WriteScrollList(StringBuilder sb, ISymbol member, string target, AttributeData a, ImmutableArray<Diagnostic>.Builder diagnostics)
    {
        var accessible = member.DeclaredAccessibility is Accessibility.Public or Accessibility.Internal or Accessibility.ProtectedOrInternal;
        ITypeSymbol? type = member switch
        {
            IFieldSymbol f when !f.IsStatic && !f.IsConst => f.Type,
            IPropertySymbol p when !p.IsStatic && !p.IsIndexer && p.GetMethod is not null => p.Type,
            _ => null,
        };
        if (!accessible || type is null || !HasBind(type) || a.ConstructorArguments.Length != 3)
        {
            diagnostics.Add(Diagnostic.Create(NoList, member.Locations.FirstOrDefault(), member.Name));
            return;
        }

        var ids = a.ConstructorArguments.Select(c => c.Value is int id ? id : 0).ToArray();
        var drop = Named(a, "DropPanel") is bool d ? d : true;
        sb.Append("            ").Append(target).Append('.').Append(Escape(member.Name)).Append("?.Bind(w, ")
            .Append(ListId(a, ids[0])).Append(", ").Append(ListId(a, ids[1])).Append(", ").Append(ListId(a, ids[2])).Append(", ")
            .Append(drop ? "true" : "false").AppendLine(");");
    }

    // A number of 0 names no widget, whatever the base.
    private static string ListId(AttributeData a, int id) => id == 0 ? "0" : Offset(a, id);

    private static bool HasBind(ITypeSymbol type)
    {
        for (var t = type; t is not null; t = t.BaseType)
        {
            if (t.GetMembers("Bind").OfType<IMethodSymbol>().Any(m => !m.IsStatic && m.DeclaredAccessibility == Accessibility.Public && m.Parameters.Length == 5
                && m.Parameters[0].Type.ToDisplayString() == Finder.Substring("global::".Length)
                && m.Parameters.Skip(1).Take(3).All(p => p.Type.SpecialType == SpecialType.System_Int32)
                && m.Parameters[4].Type.SpecialType == SpecialType.System_Boolean))
            {
                return true;
            }
        }

        return false;
    }

    private static void WriteButton(StringBuilder sb, AttributeData a, string handler) =>
        sb.Append("            w.BindButton(").Append(Id(a)).Append(", t, \"").Append(handler).AppendLine("\");");

    private static bool HasFromTemplate(ITypeSymbol type, INamedTypeSymbol? sceneObject) =>
        type.GetMembers("FromTemplate").OfType<IMethodSymbol>().Any(m => m.IsStatic && m.Parameters.Length == 3
            && m.Parameters[0].Type.SpecialType == SpecialType.System_Int32
            && SymbolEqualityComparer.Default.Equals(m.Parameters[1].Type.WithNullableAnnotation(NullableAnnotation.NotAnnotated), sceneObject)
            && m.Parameters[2].Type.SpecialType == SpecialType.System_Boolean
            && SymbolEqualityComparer.Default.Equals(m.ReturnType.WithNullableAnnotation(NullableAnnotation.NotAnnotated), type.WithNullableAnnotation(NullableAnnotation.NotAnnotated)));

    // The member's type when generated code of the assembly can reach it; null (with an error) otherwise.
    private static ITypeSymbol? Writable(ISymbol member, bool allowReadOnlyArray, ImmutableArray<Diagnostic>.Builder diagnostics)
    {
        var accessible = member.DeclaredAccessibility is Accessibility.Public or Accessibility.Internal or Accessibility.ProtectedOrInternal;
        ITypeSymbol? type = member switch
        {
            IFieldSymbol f when !f.IsStatic && !f.IsConst && (!f.IsReadOnly || (allowReadOnlyArray && f.Type is IArrayTypeSymbol)) => f.Type,
            IPropertySymbol p when !p.IsStatic && !p.IsIndexer && (p.SetMethod is { IsInitOnly: false } || (allowReadOnlyArray && p.Type is IArrayTypeSymbol && p.GetMethod is not null)) => p.Type,
            _ => null,
        };
        if (!accessible || type is null)
        {
            diagnostics.Add(Diagnostic.Create(Unreachable, member.Locations.FirstOrDefault(), member.Name));
            return null;
        }

        return type;
    }

    private static bool IsReadOnly(ISymbol member) => member switch
    {
        IFieldSymbol f => f.IsReadOnly,
        IPropertySymbol p => p.SetMethod is null or { IsInitOnly: true },
        _ => true,
    };

    private static string Id(AttributeData a) => Offset(a, a.ConstructorArguments[0].Value is int id ? id : 0);

    private static string Offset(AttributeData a, int id)
    {
        var text = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return Named(a, "FromBase") is true ? "baseId + " + text : text;
    }

    private static object? Named(AttributeData a, string name)
    {
        foreach (var pair in a.NamedArguments)
        {
            if (pair.Key == name)
            {
                return pair.Value.Value;
            }
        }

        return null;
    }

    /// <summary>The attribute classes, as the compilation knows them.</summary>
    private sealed class WidgetAttributes
    {
        private readonly INamedTypeSymbol? _widget;
        private readonly INamedTypeSymbol? _button;
        private readonly INamedTypeSymbol? _rowTemplate;
        private readonly INamedTypeSymbol? _scrollList;

        public WidgetAttributes(Compilation compilation)
        {
            _widget = compilation.GetTypeByMetadataName(WidgetAttributeName);
            _button = compilation.GetTypeByMetadataName(ButtonAttributeName);
            _rowTemplate = compilation.GetTypeByMetadataName(RowTemplateAttributeName);
            _scrollList = compilation.GetTypeByMetadataName(ScrollListAttributeName);
            SceneObject = compilation.GetTypeByMetadataName(SceneObjectName);
        }

        public bool Present => _widget is not null && _button is not null && _rowTemplate is not null && SceneObject is not null;

        public INamedTypeSymbol? SceneObject { get; }

        public bool IsWidget(AttributeData a) => SymbolEqualityComparer.Default.Equals(a.AttributeClass, _widget);

        public bool IsButton(AttributeData a) => SymbolEqualityComparer.Default.Equals(a.AttributeClass, _button);

        public bool IsRowTemplate(AttributeData a) => SymbolEqualityComparer.Default.Equals(a.AttributeClass, _rowTemplate);

        public bool IsScrollList(AttributeData a) => _scrollList is not null && SymbolEqualityComparer.Default.Equals(a.AttributeClass, _scrollList);
    }

    /// <summary>The generated text and the errors found on the way; equal outputs write nothing new.</summary>
    private sealed class WidgetOutput : System.IEquatable<WidgetOutput>
    {
        public static readonly WidgetOutput Empty = new(string.Empty, ImmutableArray<Diagnostic>.Empty);

        public WidgetOutput(string text, ImmutableArray<Diagnostic> diagnostics)
        {
            Text = text;
            Diagnostics = diagnostics;
        }

        public string Text { get; }

        public ImmutableArray<Diagnostic> Diagnostics { get; }

        public bool Equals(WidgetOutput? other) =>
            other is not null && other.Text == Text && other.Diagnostics.SequenceEqual(Diagnostics);

        public override bool Equals(object? obj) => Equals(obj as WidgetOutput);

        public override int GetHashCode() => Text.GetHashCode();
    }
}
