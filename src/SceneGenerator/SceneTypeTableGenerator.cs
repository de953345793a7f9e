using System.Collections.Generic;
using System.Linq;
using System.Text;
using Microsoft.CodeAnalysis;

namespace SceneGenerator;

/// <summary>
/// Writes, for an assembly that has scene component classes, the table the scene description loader would
/// otherwise build by reflection at start-up: every non-abstract, non-generic component class with a
/// parameterless constructor, how to create it, and the members a description can set on it (public writable
/// instance fields and public settable properties, a derived member hiding a base one of the same name).
/// A type or member that generated code cannot reach is left to the loader's reflection.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed partial class SceneTypeTableGenerator : IIncrementalGenerator
{
    private const string ComponentName = "Platform.Scene.Component";
    private const string TableBaseName = "Platform.SceneDescription.SceneTypeTable";

    private static readonly SymbolDisplayFormat TypeFormat = SymbolDisplayFormat.FullyQualifiedFormat;

    // The per-frame steps and their bits, as the engine's step lists know them.
    private static readonly (string Name, int Bit)[] HookMethods =
    {
        ("OnFrame", 1), ("OnLateFrame", 2), ("OnEndOfFrame", 4), ("OnFixedStep", 8), ("OnPause", 16),
    };

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        AddText(context, "SceneTypeTable.g.cs", Build);
        InitializeWidgets(context);
        AddText(context, "MainRegistry.g.cs", BuildRegistry);
        AddText(context, "StaticRegistrations.g.cs", BuildRegistrations);
        InitializeSceneForms(context);
    }

    // One generated file from the compilation; an empty text writes none. The text is compared between runs, so
    // edits that do not change it write nothing new.
    private static void AddText(IncrementalGeneratorInitializationContext context, string file, System.Func<Compilation, System.Threading.CancellationToken, string> build)
    {
        var source = context.CompilationProvider.Select((compilation, token) => build(compilation, token));
        context.RegisterSourceOutput(source, (output, text) =>
        {
            if (text.Length > 0)
            {
                output.AddSource(file, text);
            }
        });
    }

    private static string Build(Compilation compilation, System.Threading.CancellationToken token)
    {
        var types = ComponentTypes(compilation, token, out var component);
        return types is null ? string.Empty : Write(types, compilation.Assembly, component!);
    }

    // The component types in table order; null when the assembly has none or cannot have a table.
    private static List<INamedTypeSymbol>? ComponentTypes(Compilation compilation, System.Threading.CancellationToken token, out INamedTypeSymbol? component)
    {
        component = compilation.GetTypeByMetadataName(ComponentName);
        if (component is null || compilation.GetTypeByMetadataName(TableBaseName) is null)
        {
            return null;
        }

        var types = new List<INamedTypeSymbol>();
        Collect(compilation.Assembly.GlobalNamespace, component, types, token);
        if (types.Count == 0)
        {
            return null;
        }

        types.Sort(static (a, b) => string.CompareOrdinal(a.ToDisplayString(TypeFormat), b.ToDisplayString(TypeFormat)));
        return types;
    }

    // Every component class of the assembly that code can name, abstract ones included, in name order.
    private static List<INamedTypeSymbol> NameableClasses(IAssemblySymbol assembly, INamedTypeSymbol component) =>
        AllTypes(assembly, System.Threading.CancellationToken.None)
            .FindAll(t => t.TypeKind == TypeKind.Class && !IsOpenGeneric(t) && DerivesFrom(t, component) && IsReachable(t, assembly));

    // Every type of the assembly, nested ones included, in name order.
    private static List<INamedTypeSymbol> AllTypes(IAssemblySymbol assembly, System.Threading.CancellationToken token)
    {
        var found = new List<INamedTypeSymbol>();
        var stack = new Stack<INamespaceOrTypeSymbol>();
        stack.Push(assembly.GlobalNamespace);
        while (stack.Count > 0)
        {
            token.ThrowIfCancellationRequested();
            foreach (var member in stack.Pop().GetMembers())
            {
                if (member is INamespaceOrTypeSymbol container)
                {
                    stack.Push(container);
                }

                if (member is INamedTypeSymbol type)
                {
                    found.Add(type);
                }
            }
        }

        found.Sort(static (a, b) => string.CompareOrdinal(a.ToDisplayString(TypeFormat), b.ToDisplayString(TypeFormat)));
        return found;
    }

    private static void Collect(INamespaceOrTypeSymbol container, INamedTypeSymbol component, List<INamedTypeSymbol> found, System.Threading.CancellationToken token)
    {
        token.ThrowIfCancellationRequested();
        foreach (var member in container.GetMembers())
        {
            if (member is INamespaceSymbol ns)
            {
                Collect(ns, component, found, token);
            }
            else if (member is INamedTypeSymbol type)
            {
                if (IsComponent(type, component))
                {
                    found.Add(type);
                }

                Collect(type, component, found, token);
            }
        }
    }

    // The same test as the loader's reflection: a concrete, closed component class with a parameterless constructor of any access.
    private static bool IsComponent(INamedTypeSymbol type, INamedTypeSymbol component)
    {
        if (type.TypeKind != TypeKind.Class || type.IsAbstract || type.IsStatic || IsOpenGeneric(type) || !DerivesFrom(type, component))
        {
            return false;
        }

        return type.InstanceConstructors.Any(static c => c.Parameters.Length == 0);
    }

    private static bool IsOpenGeneric(INamedTypeSymbol type)
    {
        for (var t = type; t is not null; t = t.ContainingType)
        {
            if (t.TypeParameters.Length > 0)
            {
                return true;
            }
        }

        return false;
    }

    private static bool DerivesFrom(INamedTypeSymbol type, INamedTypeSymbol component)
    {
        for (var t = type.BaseType; t is not null; t = t.BaseType)
        {
            if (SymbolEqualityComparer.Default.Equals(t, component))
            {
                return true;
            }
        }

        return SymbolEqualityComparer.Default.Equals(type, component);
    }

    private static string Write(List<INamedTypeSymbol> types, IAssemblySymbol assembly, INamedTypeSymbol component)
    {
        var sb = new StringBuilder();
        sb.AppendLine("// <auto-generated/>");
        sb.AppendLine("#nullable enable");
        sb.AppendLine("#pragma warning disable");
        sb.AppendLine("[assembly: global::Platform.SceneDescription.SceneTypeTableAttribute(typeof(global::SceneTypeTableGenerated.SceneTypes))]");
        sb.AppendLine();
        sb.AppendLine("namespace SceneTypeTableGenerated");
        sb.AppendLine("{");
        sb.AppendLine("    [global::System.CodeDom.Compiler.GeneratedCode(\"SceneGenerator\", \"1.0\")]");
        sb.AppendLine("    internal sealed partial class SceneTypes : global::Platform.SceneDescription.SceneTypeTable");
        sb.AppendLine("    {");
        sb.AppendLine("        public override global::System.Type[] Types() => new global::System.Type[]");
        sb.AppendLine("        {");
        var reachable = new List<bool>(types.Count);
        foreach (var type in types)
        {
            var ok = IsReachable(type, assembly);
            reachable.Add(ok);

            // A type generated code cannot name is still listed, through its name, for the reflection path.
            sb.Append("            ").Append(ok ? "typeof(" + Name(type) + ")" : "global::System.Type.GetType(\"" + MetadataName(type) + "\", true)!").AppendLine(",");
        }

        sb.AppendLine("        };");
        sb.AppendLine();
        sb.AppendLine("        public override global::Platform.Scene.Component? Create(int index) => index switch");
        sb.AppendLine("        {");
        for (var i = 0; i < types.Count; i++)
        {
            if (reachable[i] && CanConstruct(types[i], assembly))
            {
                sb.Append("            ").Append(i).Append(" => new ").Append(Name(types[i])).AppendLine("(),");
            }
        }

        sb.AppendLine("            _ => null,");
        sb.AppendLine("        };");
        sb.AppendLine();
        // Per type one list and one setter with a case per member, so that only the types a scene uses are
        // ever compiled, each in one piece.
        var bodies = new StringBuilder();
        sb.AppendLine("        public override global::Platform.SceneDescription.SceneMember[]? Members(int index) => index switch");
        sb.AppendLine("        {");
        for (var i = 0; i < types.Count; i++)
        {
            if (reachable[i] && MembersOf(types[i], assembly) is { } members)
            {
                sb.Append("            ").Append(i).Append(" => Members").Append(i).AppendLine("(),");
                WriteMembers(bodies, i, types[i], members);
            }
        }

        sb.AppendLine("            _ => null,");
        sb.AppendLine("        };");
        sb.AppendLine();
        sb.AppendLine("        public override global::Platform.SceneDescription.SceneMemberFill? Fill(int index) => index switch");
        sb.AppendLine("        {");
        for (var i = 0; i < types.Count; i++)
        {
            if (reachable[i] && MembersOf(types[i], assembly) is { } members)
            {
                sb.Append("            ").Append(i).Append(" => Fill").Append(i).AppendLine(",");
                WriteFill(bodies, i, types[i], members, component);
            }
        }

        sb.AppendLine("            _ => null,");
        sb.AppendLine("        };");
        sb.AppendLine();
        sb.Append("        private static readonly int[] HookBits = { ").Append(string.Join(", ", types.Select(t => HooksOf(t, component)))).AppendLine(" };");
        sb.AppendLine();
        sb.AppendLine("        public override int Hooks(int index) => (uint)index < (uint)HookBits.Length ? HookBits[index] : -1;");
        WriteParameterless(sb, assembly, component);
        sb.Append(bodies);
        sb.AppendLine("    }");
        sb.AppendLine("}");
        return sb.ToString();
    }

    // A step counts when the most derived instance method of its name overrides the component's own.
    private static int HooksOf(INamedTypeSymbol type, INamedTypeSymbol component)
    {
        var hooks = 0;
        foreach (var (name, bit) in HookMethods)
        {
            for (var t = type; t is not null; t = t.BaseType)
            {
                var method = t.GetMembers(name).OfType<IMethodSymbol>().FirstOrDefault(static m => !m.IsStatic);
                if (method is null)
                {
                    continue;
                }

                if (!SymbolEqualityComparer.Default.Equals(t, component) && method.IsOverride && IsFrom(method, component))
                {
                    hooks |= bit;
                }

                break;
            }
        }

        return hooks;
    }

    // For calls by name (the windows' set-up among them): the parameterless instance methods each component
    // class declares itself, so that a class without one is passed over without asking reflection.
    private static void WriteParameterless(StringBuilder sb, IAssemblySymbol assembly, INamedTypeSymbol component)
    {
        sb.AppendLine();
        sb.AppendLine("        public override (global::System.Type Type, string[] Names)[] ParameterlessMethods() => new (global::System.Type, string[])[]");
        sb.AppendLine("        {");
        foreach (var type in NameableClasses(assembly, component))
        {
            var names = type.GetMembers().OfType<IMethodSymbol>()
                .Where(static m => !m.IsStatic && m.Parameters.Length == 0 && !m.IsGenericMethod && m.MethodKind is not (MethodKind.Constructor or MethodKind.StaticConstructor))
                .Select(static m => m.MetadataName)
                .Distinct()
                .OrderBy(static n => n, System.StringComparer.Ordinal);
            sb.Append("            (typeof(").Append(Name(type)).Append("), new string[] { ").Append(string.Join(", ", names.Select(static n => "\"" + n + "\""))).AppendLine(" }),");
        }

        sb.AppendLine("        };");
    }

    private static bool IsFrom(IMethodSymbol method, INamedTypeSymbol component)
    {
        var m = method;
        while (m.OverriddenMethod is { } overridden)
        {
            m = overridden;
        }

        return SymbolEqualityComparer.Default.Equals(m.ContainingType, component);
    }

    private static void WriteMembers(StringBuilder sb, int index, INamedTypeSymbol type, List<(string Name, INamedTypeSymbol Owner, ITypeSymbol Type, bool Plain)> members)
    {
        sb.AppendLine();
        sb.Append("        private static global::Platform.SceneDescription.SceneMember[] Members").Append(index).AppendLine("()");
        sb.AppendLine("        {");
        sb.Append("            global::Platform.SceneDescription.SceneMemberSetter set = Set").Append(index).AppendLine(";");
        sb.AppendLine("            return new global::Platform.SceneDescription.SceneMember[]");
        sb.AppendLine("            {");
        for (var m = 0; m < members.Count; m++)
        {
            sb.Append("                new(\"").Append(members[m].Name).Append("\", typeof(").Append(Name(members[m].Type)).Append("), set, ").Append(m).AppendLine("),");
        }

        sb.AppendLine("            };");
        sb.AppendLine("        }");
        sb.AppendLine();
        OpenSwitch(sb, "void Set" + index + "(object o, int slot, object? v)", type, "slot");
        for (var m = 0; m < members.Count; m++)
        {
            var (name, owner, valueType, _) = members[m];
            sb.Append("                case ").Append(m).Append(": ").Append(Target(owner, type, name)).Append(" = ").Append(Unbox(valueType)).AppendLine("; break;");
        }

        sb.AppendLine("            }");
        sb.AppendLine("        }");
    }

    // Per type one method that sets a member from its description value by name, converting straight to the
    // member's type where the context has a typed conversion for it, so that nothing is boxed on the way.
    private static void WriteFill(StringBuilder sb, int index, INamedTypeSymbol type, List<(string Name, INamedTypeSymbol Owner, ITypeSymbol Type, bool Plain)> members, INamedTypeSymbol component)
    {
        sb.AppendLine();
        OpenSwitch(sb, "bool Fill" + index + "(object o, string key, global::Platform.SceneDescription.SceneValue v, global::Platform.SceneDescription.SceneValueContext c)", type, "key");
        foreach (var (name, owner, valueType, plain) in members)
        {
            var conversion = Conversion(valueType, component, out var standsAlone);

            // A plain member whose value needs nothing of the scene is set in the early pass, any other in the late one.
            var otherPass = plain && standsAlone ? "c.Late) { return true; }" : "c.Early) { return c.Defer(); }";
            sb.Append("                case \"").Append(name).Append("\": if (").Append(otherPass).Append(' ')
                .Append(Target(owner, type, name)).Append(" = ").Append(conversion).AppendLine("; return true;");
        }

        sb.AppendLine("                default: return false;");
        sb.AppendLine("            }");
        sb.AppendLine("        }");
    }

    // A setter method's head: the target cast to its type and a switch on the member.
    private static void OpenSwitch(StringBuilder sb, string signature, INamedTypeSymbol type, string on)
    {
        sb.Append("        private static ").AppendLine(signature);
        sb.AppendLine("        {");
        sb.Append("            var t = (").Append(Name(type)).AppendLine(")o;");
        sb.Append("            switch (").Append(on).AppendLine(")");
        sb.AppendLine("            {");
    }

    // The member on the target; one of a base class through a cast, as a derived member of that name may hide it.
    private static string Target(INamedTypeSymbol owner, INamedTypeSymbol type, string name) =>
        (SymbolEqualityComparer.Default.Equals(owner, type) ? "t" : "((" + Name(owner) + ")t)") + "." + Escape(name);

    // The context's typed conversion for the member type, else its registry conversion.
    // standsAlone: the conversion reads only the value (no path, no registry lookup).
    private static string Conversion(ITypeSymbol type, INamedTypeSymbol component, out bool standsAlone)
    {
        var name = Name(type);
        standsAlone = true;
        switch (type.SpecialType)
        {
            case SpecialType.System_String: return "c.ToText(v)!";
            case SpecialType.System_Boolean: return "c.ToBool(v)";
            case SpecialType.System_Int32: return "c.ToInt(v)";
            case SpecialType.System_Int64: return "c.ToLong(v)";
            case SpecialType.System_Single: return "c.ToFloat(v)";
            case SpecialType.System_Double: return "c.ToDouble(v)";
        }

        switch (name)
        {
            case "global::System.Numerics.Vector2": return "c.ToVector2(v)";
            case "global::System.Numerics.Vector3": return "c.ToVector3(v)";
        }

        if (type.TypeKind == TypeKind.Enum)
        {
            return "c.ToEnum<" + name + ">(v)";
        }

        standsAlone = false;
        if (name == "global::Platform.Scene.SceneObject")
        {
            return "c.ToObject(v)!";
        }

        if (type is INamedTypeSymbol { IsGenericType: true } list && list.ConstructedFrom.ToDisplayString() == "System.Collections.Generic.List<T>")
        {
            return "c.ToList<" + Name(list.TypeArguments[0]) + ">(v)!";
        }

        if (type is INamedTypeSymbol { TypeKind: TypeKind.Class } named && DerivesFrom(named, component))
        {
            return "c.ToComponent<" + name + ">(v)!";
        }

        return "c.ToValue<" + name + ">(v)!";
    }

    // The settable members as the loader's reflection finds them, most derived first; null when one cannot be written here.
    private static List<(string Name, INamedTypeSymbol Owner, ITypeSymbol Type, bool Plain)>? MembersOf(INamedTypeSymbol type, IAssemblySymbol assembly)
    {
        var members = new List<(string, INamedTypeSymbol, ITypeSymbol, bool)>();
        var names = new HashSet<string>();
        for (var t = type; t is not null && t.SpecialType != SpecialType.System_Object; t = t.BaseType)
        {
            if (!IsReachable(t, assembly))
            {
                return null;
            }

            // Fields first, then properties, as reflection lists them.
            foreach (var f in t.GetMembers().OfType<IFieldSymbol>())
            {
                if (f.IsStatic || f.IsConst || f.IsReadOnly || f.IsImplicitlyDeclared || f.DeclaredAccessibility != Accessibility.Public || !names.Add(f.Name))
                {
                    continue;
                }

                if (!IsWritable(f.Type) || f.IsRequired || f.IsFixedSizeBuffer)
                {
                    return null;
                }

                members.Add((f.Name, t, f.Type, true));
            }

            // The registry's temp_ fields this generator writes, which the compilation it reads does not show yet.
            foreach (var (name, fieldType) in WrittenTemps(t, assembly))
            {
                if (names.Add(name))
                {
                    members.Add((name, t, fieldType, true));
                }
            }

            foreach (var p in t.GetMembers().OfType<IPropertySymbol>())
            {
                if (p.IsStatic || p.IsIndexer || p.SetMethod is not { DeclaredAccessibility: Accessibility.Public } set || !names.Add(p.Name))
                {
                    continue;
                }

                if (set.IsInitOnly || p.IsRequired || p.ReturnsByRef || p.ReturnsByRefReadonly || !IsWritable(p.Type))
                {
                    return null;
                }

                members.Add((p.Name, t, p.Type, IsAutomatic(p) || SetsOnlyItself(p)));
            }
        }

        return members;
    }

    // An automatic property of source code: its setter only stores. (A property of a referenced assembly shows no
    // backing field and counts as one with a body.)
    private static bool IsAutomatic(IPropertySymbol property) =>
        property.ContainingType.GetMembers().OfType<IFieldSymbol>().Any(f => SymbolEqualityComparer.Default.Equals(f.AssociatedSymbol, property));

    // A setter with a body that says it touches only its own object counts as plain.
    private static bool SetsOnlyItself(IPropertySymbol property) =>
        property.GetAttributes().Any(static a => a.AttributeClass?.ToDisplayString() == "Platform.SceneDescription.SetsOnlyItselfAttribute");

    private static bool IsWritable(ITypeSymbol type) =>
        type.TypeKind is not (TypeKind.Pointer or TypeKind.FunctionPointer or TypeKind.Dynamic) && !type.IsRefLikeType && !HasTypeParameter(type);

    private static bool HasTypeParameter(ITypeSymbol type) => type switch
    {
        ITypeParameterSymbol => true,
        IArrayTypeSymbol array => HasTypeParameter(array.ElementType),
        INamedTypeSymbol named => named.TypeArguments.Any(HasTypeParameter),
        _ => false,
    };

    private static bool CanConstruct(INamedTypeSymbol type, IAssemblySymbol assembly)
    {
        var ctor = type.InstanceConstructors.FirstOrDefault(static c => c.Parameters.Length == 0);
        if (ctor is null || ctor.DeclaredAccessibility is not (Accessibility.Public or Accessibility.Internal or Accessibility.ProtectedOrInternal))
        {
            return false;
        }

        // Required members would need an initializer; leave those types to the reflection path.
        for (var t = type; t is not null; t = t.BaseType)
        {
            if (t.GetMembers().Any(static m => m is IFieldSymbol { IsRequired: true } or IPropertySymbol { IsRequired: true }))
            {
                return false;
            }
        }

        return ctor.DeclaredAccessibility != Accessibility.Internal || SymbolEqualityComparer.Default.Equals(type.ContainingAssembly, assembly);
    }

    // Whether code in the assembly can name the type: itself and every containing type public or internal to it.
    private static bool IsReachable(INamedTypeSymbol type, IAssemblySymbol assembly)
    {
        for (var t = type; t is not null; t = t.ContainingType)
        {
            if (t.IsFileLocal)
            {
                return false;
            }

            var own = SymbolEqualityComparer.Default.Equals(t.ContainingAssembly, assembly);
            var ok = t.DeclaredAccessibility switch
            {
                Accessibility.Public => true,
                Accessibility.Internal or Accessibility.ProtectedOrInternal => own,
                _ => false,
            };
            if (!ok)
            {
                return false;
            }
        }

        return true;
    }

    private static string Name(ITypeSymbol type) =>
        (type.IsReferenceType ? type.WithNullableAnnotation(NullableAnnotation.NotAnnotated) : type).ToDisplayString(TypeFormat);

    private static string Unbox(ITypeSymbol type)
    {
        var name = Name(type);
        if (type.IsValueType && type.OriginalDefinition.SpecialType != SpecialType.System_Nullable_T)
        {
            // As reflection does, null leaves the default of a value type.
            return "v is null ? default(" + name + ") : (" + name + ")v";
        }

        return "(" + name + ")v!";
    }

    private static string Escape(string name) => Microsoft.CodeAnalysis.CSharp.SyntaxFacts.GetKeywordKind(name) != Microsoft.CodeAnalysis.CSharp.SyntaxKind.None ? "@" + name : name;

    private static string MetadataName(INamedTypeSymbol type)
    {
        var parts = new Stack<string>();
        for (var t = type; t is not null; t = t.ContainingType)
        {
            parts.Push(t.MetadataName);
        }

        var ns = type.ContainingNamespace is { IsGlobalNamespace: false } n ? n.ToDisplayString() + "." : string.Empty;
        return ns + string.Join("+", parts) + ", " + type.ContainingAssembly.Identity.Name;
    }
}
