# Shared by the release scripts; sourced, not run.

# clear_intermediate PROJECT RID: removes the project's intermediate folder for RID. A publish with
# other settings (composite, untrimmed) leaves compiled and trimmed assemblies there that the next
# publish takes as current, so every publish starts from none.
clear_intermediate() {
    local project=$1 rid=$2 intermediate
    intermediate=$(dotnet msbuild "$project" -nologo -getProperty:IntermediateOutputPath -p:Configuration=Release -p:RuntimeIdentifier="$rid")
    intermediate=${intermediate//\\//}
    [[ "$intermediate" == obj/?*/* ]] || { echo "unexpected intermediate folder '$intermediate'" >&2; exit 1; }
    rm -rf "${project:?}/$intermediate"
}
