# Two Syncthing instances on this machine that keep two folders in step, for .ci/sync-road (sourced).
# Each has its own home folder, a config.xml written by syncthing_config.py, a generated API key (kept in a
# header file readable by this user only, never on a command line) and fixed ports on 127.0.0.1.
# Call st_stop_all on exit: it stops every instance started here, by its process id.

ST_FOLDER_ID=jellyfall-cloud
declare -A st_home st_cloud st_gui st_listen st_id st_pid

# Installs Syncthing (and curl, for its REST API) from Debian's packages when missing.
st_install() {
  local need=()
  command -v syncthing >/dev/null || need+=(syncthing)
  command -v curl >/dev/null || need+=(curl)
  [ ${#need[@]} -eq 0 ] && return 0
  export DEBIAN_FRONTEND=noninteractive
  local sudo_cmd=""; [ "$(id -u)" -ne 0 ] && sudo_cmd="sudo"
  $sudo_cmd apt-get update -qq && $sudo_cmd apt-get install -y -qq "${need[@]}" >/dev/null
  command -v syncthing >/dev/null && command -v curl >/dev/null
}

st_port_free() {
  # As Syncthing binds: a port left in TIME_WAIT by an earlier run is free.
  python3 -c 'import socket,sys; s=socket.socket(); s.setsockopt(socket.SOL_SOCKET, socket.SO_REUSEADDR, 1); s.bind(("127.0.0.1", int(sys.argv[1])))' "$1" 2>/dev/null
}

# st_setup NAME HOME CLOUD GUI_PORT LISTEN_PORT: keys, a GUI login nobody knows, an API key.
st_setup() {
  local name=$1 home=$2
  st_home[$name]=$home; st_cloud[$name]=$3; st_gui[$name]=$4; st_listen[$name]=$5
  local port
  for port in "$4" "$5"; do
    st_port_free "$port" || { echo "port $port on 127.0.0.1 is in use: set SYNC_ROAD_PORT_BASE to a free range"; return 1; }
  done
  mkdir -p "$3/.stfolder" "$home" && chmod 700 "$home"
  # The GUI needs no one to log in: only the REST API is used, with the API key.
  head -c 32 /dev/urandom | base64 | syncthing generate --home="$home" --no-default-folder --skip-port-probing \
    --gui-user=road --gui-password=- >"$home/generate.log" 2>&1 || { cat "$home/generate.log"; return 1; }
  (umask 077; head -c 24 /dev/urandom | base64 | tr -d '/+=' >"$home/apikey"
   printf 'X-API-Key: %s\n' "$(cat "$home/apikey")" >"$home/api-header")
  st_id[$name]=$(syncthing serve --home="$home" --device-id) || return 1
}

# st_configure NAME PEER: the config file that shares the folder with the peer, and nothing else.
st_configure() {
  local name=$1 peer=$2
  python3 "$(dirname "${BASH_SOURCE[0]}")/syncthing_config.py" "${st_home[$name]}/config.xml" "$name" \
    "${st_gui[$name]}" "${st_listen[$name]}" "${st_home[$name]}/apikey" "$ST_FOLDER_ID" "${st_cloud[$name]}" \
    "$peer" "${st_id[$peer]}" "${st_listen[$peer]}"
}

st_start() {
  local name=$1
  STNOUPGRADE=1 STNODEFAULTFOLDER=1 syncthing serve --home="${st_home[$name]}" --no-browser --no-restart \
    --no-upgrade --logflags=3 --logfile="${st_home[$name]}/syncthing.log" >"${st_home[$name]}/stdout.log" 2>&1 &
  st_pid[$name]=$!
}

# st_api NAME METHOD PATH [JSON]: the REST answer on stdout.
st_api() {
  local name=$1 method=$2 path=$3 body=()
  [ $# -ge 4 ] && body=(-H 'Content-Type: application/json' -d "$4")
  curl -fsS --max-time 10 -X "$method" -H @"${st_home[$name]}/api-header" "${body[@]}" "http://127.0.0.1:${st_gui[$name]}$path"
}

# st_get NAME PATH EXPR: a Python expression over the JSON answer `j`.
st_get() {
  st_api "$1" GET "$2" | python3 -c "import json,sys; j=json.load(sys.stdin); print($3)"
}

# st_wait SECONDS DESCRIPTION COMMAND...: polls the command until it succeeds.
st_wait() {
  local seconds=$1 what=$2; shift 2
  local deadline=$((SECONDS + seconds))
  until "$@" >/dev/null 2>&1; do
    [ $SECONDS -ge $deadline ] && { echo "timed out after ${seconds}s waiting for $what"; return 1; }
    sleep 0.5
  done
}

st_is_up() { [ "$(st_get "$1" /rest/system/ping "j['ping']")" = pong ]; }

st_connected() { [ "$(st_get "$1" /rest/system/connections "j['connections'].get('${st_id[$2]}', {}).get('connected')")" = "$3" ]; }

# st_pause_peer NAME PEER true|false: pauses or resumes NAME's connection to PEER.
st_pause_peer() { st_api "$1" PATCH "/rest/config/devices/${st_id[$2]}" "{\"paused\": $3}" >/dev/null; }

st_scan() { st_api "$1" POST "/rest/db/scan?folder=$ST_FOLDER_ID" >/dev/null; }

# The folder's files (the sync tool's own and hidden temporary files left out) as one digest.
st_tree() {
  python3 - "$1" <<'PY'
import hashlib, os, sys
root, lines = sys.argv[1], []
for folder, dirs, files in os.walk(root):
    dirs[:] = [d for d in dirs if not d.startswith(".")]
    for name in files:
        if not name.startswith((".", "~syncthing~")):
            path = os.path.join(folder, name)
            lines.append(os.path.relpath(path, root) + " " + hashlib.sha256(open(path, "rb").read()).hexdigest())
print(hashlib.sha256("\n".join(sorted(lines)).encode()).hexdigest())
PY
}

# Both instances idle with nothing left to pull, each sure the other has everything, and the same files.
st_in_step() {
  local a=$1 b=$2 name peer
  for name in "$a" "$b"; do
    peer=$([ "$name" = "$a" ] && echo "$b" || echo "$a")
    [ "$(st_get "$name" "/rest/db/status?folder=$ST_FOLDER_ID" "j['state'] == 'idle' and j['needTotalItems'] == 0")" = True ] || return 1
    [ "$(st_get "$name" "/rest/db/completion?folder=$ST_FOLDER_ID&device=${st_id[$peer]}" "j['completion'] == 100")" = True ] || return 1
  done
  [ "$(st_tree "${st_cloud[$a]}")" = "$(st_tree "${st_cloud[$b]}")" ]
}

st_stop_all() {
  local name pid
  for name in "${!st_pid[@]}"; do
    pid=${st_pid[$name]}
    kill -0 "$pid" 2>/dev/null || continue
    st_api "$name" POST /rest/system/shutdown >/dev/null 2>&1 || kill "$pid" 2>/dev/null
    for _ in $(seq 20); do kill -0 "$pid" 2>/dev/null || break; sleep 0.5; done
    kill -0 "$pid" 2>/dev/null && kill -9 "$pid" 2>/dev/null
    wait "$pid" 2>/dev/null
  done
  return 0
}
