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

# publish_clean PROJECT RID FOLDER LOG [ARGUMENT...]: a Release publish of PROJECT for RID into FOLDER
# from no earlier intermediate files, with any further dotnet publish arguments. Its output goes to
# LOG and is shown only when the publish fails, which stops the script.
publish_clean() {
    local project=$1 rid=$2 folder=$3 log=$4
    clear_intermediate "$project" "$rid"
    dotnet publish "$project" -nologo -c Release -r "$rid" -o "$folder" "${@:5}" >"$log" 2>&1 \
        || { cat "$log" >&2; echo "$(basename "$0"): dotnet publish failed for $rid" >&2; exit 1; }
}
